namespace Game;

/// <summary>One cell of the part strip.</summary>
public sealed class PartComponent : UIComponent
{
    /// <param name="roundText">Empty for a cell beyond the last part.</param>
    public void RefreshCom(string roundText, bool BossIsShow, bool BoxIsShow)
    {
        Find<Text>("PartText").Value = roundText;
        FindObject("PartBg").SetActive(roundText.Length > 0);
        FindObject("BossBg").SetActive(BossIsShow);
        FindObject("BoxBg").SetActive(BoxIsShow);
    }
}
