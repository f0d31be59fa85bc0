namespace Tovrel.Content.Sounds;

/// <summary>A positive value that moves from one end to the other in equal ratios, as the ear hears an even slide.</summary>
internal readonly record struct Sweep(double From, double To)
{
    public double At(double progress) => progress >= 1 || From == To ? To : From * Math.Pow(To / From, progress);
}
