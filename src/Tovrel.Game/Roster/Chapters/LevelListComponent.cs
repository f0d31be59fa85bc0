namespace Game;

/// <summary>The carousel: a strip with a card for each chapter.</summary>
public sealed class LevelListComponent : UIComponent
{
    private const float FirstGlideDelay = 0.1f;

    private PooledItems<LevelItemComponent> cards = null!;

    public void OnCurChapterChange(int index)
    {
        foreach ((int place, LevelItemComponent card) in cards.Items.Index())
        {
            card.IsFocus = place == index;
        }
    }

    /// <summary>Glides to the card at that place, counted from 0.</summary>
    public void SetTargetNormalPos(int index) => Find<ScrollRectHplper>().SetTargetToIndex(index);

    /// <summary>Deals the cards anew and puts the strip at its start.</summary>
    public void UpdateChapterData()
    {
        cards.Clear();
        InitContentItem();
        Find<ScrollView>().HorizontalNormalizedPosition = 0;
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        cards = new(this, FindObject("Item"), Find("Content"));
        UpdateChapterData();

        // With every chapter cleared, the saved one lies beyond the last card.
        int savedCard = Math.Min(ChapterProxy.Instance.CacheChapterId, cards.Items.Count) - 1;
        Delay(FirstGlideDelay, () => SetTargetNormalPos(savedCard));
    }

    protected override void OnDelete()
    {
        cards.DestroyAll();
        base.OnDelete();
    }

    private void InitContentItem()
    {
        foreach (ChapterConfigData chapter in DataTableProxy.Instance.GetChapterDataCfg().Values)
        {
            cards.Add($"{chapter.id}", chapter);
        }
    }
}
