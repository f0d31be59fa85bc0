namespace Game;

/// <summary>The save record "Currency".</summary>
public sealed class CurrencyData
{
    public int gold;
    public int diamond;
}
