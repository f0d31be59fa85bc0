/*
 * Builds one node for each level of a chapter and selects the last playable one. UpdateContent
 * works out how many levels are open, replaces the old nodes and turns one toggle on; that node
 * then reports its index by notification. UpdateLevelName writes the label, and is called directly
 * here only when no level is playable.
 */
namespace Game;

/// <summary>The levels of the focused chapter, as a row of nodes, and the name of the selected one.</summary>
public sealed class LevelContextComponent : UIComponent
{
    private Text levelName = null!;
    private PooledItems<NodeItemComponent> nodes = null!;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    /// <summary>Shows a chapter's levels and selects the furthest that can be played.</summary>
    public void UpdateContent(int chapter)
    {
        List<int> levels = Tables.GetChapterRewards(chapter);
        // With the saved position at chapter 2, level 3, chapter 1 is open in full, chapter 2 up
        // to level 3, and chapter 3 not at all.
        int playable = ChapterProxy.Instance.StateOf(chapter) switch
        {
            LevelItemStateEnum.Complate => levels.Count,
            LevelItemStateEnum.UnLock => Math.Min(ChapterProxy.Instance.CacheChapterIdx, levels.Count),
            _ => 0,
        };

        ClearContent();
        // A locked chapter has no node to select, so its group must accept that none is on.
        Find<ToggleGroup>("List").AllowSwitchOff = playable == 0;
        for (int index = 1; index <= levels.Count; index++)
        {
            nodes.Add($"Item_{index}", (chapter, levels[index - 1], index)).SetToggleInteraction(index <= playable);
        }

        if (playable > 0)
        {
            // playable counts from 1 and Items from 0.
            nodes.Items[playable - 1].Select();
        }
        else
        {
            UpdateLevelName(chapter, 1);
        }
    }

    public void ClearContent() => nodes.Clear();

    public void UpdateLevelName(int chapter, int index)
    {
        string name = Tables.GetStringCN(Tables.GetChapterRewardName(Tables.GetChapterRewardId(chapter, index)));
        levelName.Value = FormattableString.Invariant($"{chapter}.{index}{name}");
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        levelName = Find<Text>("Label");
        levelName.Value = "";
        nodes = new(this, FindObject("List/Item"));
    }

    protected override void OnDelete()
    {
        nodes.DestroyAll();
        base.OnDelete();
    }
}
