namespace Game;

/// <summary>The texts that code reads by id.</summary>
public static class TextIds
{
    public const int CurrencyName = 13001;
}
