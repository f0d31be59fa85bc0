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

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        cards = new(this, FindObject("Item"), Find("Content"));
        foreach (ChapterConfigData chapter in DataTableProxy.Instance.GetChapterDataCfg().Values)
        {
            cards.Add($"{chapter.id}", chapter);
        }

        Find<ScrollView>().HorizontalNormalizedPosition = 0;

        // With every chapter cleared, the saved one lies beyond the last card.
        int savedCard = Math.Min(ChapterProxy.Instance.CacheChapterId, cards.Items.Count) - 1;
        Delay(FirstGlideDelay, () => Find<ScrollRectHplper>().SetTargetToIndex(savedCard));
    }

    protected override void OnDelete()
    {
        cards.DestroyAll();
        base.OnDelete();
    }
}
