namespace Tovrel.Engine.Audio;

/// <summary>Turns a crowd of effects down as a whole, and leaves one or two of them as they are.</summary>
internal struct Leveller
{
    // In power: a level of 0.14 of full scale, -17 dB, about that of the loudest single effects.
    private const float Threshold = 0.14f * 0.14f;
    private const float Listening = 1f / (0.02f * Mixer.SampleRate);
    private const float Recovery = 1f / (0.2f * Mixer.SampleRate);

    // Listening takes a moment, so the first crack of many blows landing together is caught by its height.
    private const float HighestSample = 0.5f;

    private float power;
    private float reduction;

    public void Apply(Span<float> bus)
    {
        for (int i = 0; i < bus.Length; i += Mixer.Channels)
        {
            float heard = (bus[i] * bus[i] + bus[i + 1] * bus[i + 1]) / 2;
            power += (heard - power) * Listening;
            float height = Math.Max(MathF.Abs(bus[i]), MathF.Abs(bus[i + 1]));
            float excess = Math.Max(MathF.Sqrt(power / Threshold), height / HighestSample);
            float wanted = excess > 1 ? 1 - 1 / excess : 0;
            reduction = Math.Max(wanted, reduction - Recovery);
            bus[i] *= 1 - reduction;
            bus[i + 1] *= 1 - reduction;
        }
    }
}
