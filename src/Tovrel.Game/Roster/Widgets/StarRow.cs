/*
 * Shows the first nStar stars of a row and hides the rest, so a reused row keeps no earlier
 * rating.
 */
namespace Game;

/// <summary>A row of the objects "star01" to "star03".</summary>
public static class StarRow
{
    public const int Length = 3;

    public static void ShowStars(this Transform row, int nStar)
    {
        bool valid = nStar is >= 1 and <= Length;
        if (!valid)
        {
            Log.Error(FormattableString.Invariant($"nStar is out of range! nStar = {nStar}"));
        }

        // With 2, star01 and star02 show; an invalid 0 or 4 hides all three.
        for (int star = 1; star <= Length; star++)
        {
            row.Require(FormattableString.Invariant($"star0{star}")).GameObject.SetActive(valid && star <= nStar);
        }
    }
}
