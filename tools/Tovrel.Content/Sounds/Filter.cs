/*
 * Splits a signal into low, band and high parts, one sample per call. The two fields carry the
 * filter's state between calls, so each signal needs its own instance.
 */
namespace Tovrel.Content.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter
{
    private double band;
    private double low;

    public (double Low, double Band, double High) Next(double input, double hertz, double q)
    {
        double g = Math.Tan(Math.PI * hertz / Tape.SampleRate);
        double damping = 1 / q;
        double bandOut = (band + g * (input - low)) / (1 + g * (g + damping));
        double lowOut = low + g * bandOut;
        band = 2 * bandOut - band;
        low = 2 * lowOut - low;
        // The three outputs add up to the input.
        return (lowOut, damping * bandOut, input - damping * bandOut - lowOut);
    }
}
