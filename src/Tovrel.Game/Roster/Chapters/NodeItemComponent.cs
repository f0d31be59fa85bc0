/*
 * Shows a level as a toggle labelled with chapter and index, such as 2.3. The row above sets
 * whether it can be used and may turn it on with Select; a player's tap takes the same path
 * through OnToggleValueChange.
 */
namespace Game;

/// <summary>One level in the lobby's row. Userdata: (int chapter, int level id, int index in the chapter).</summary>
public sealed class NodeItemComponent : UIComponent
{
    private Toggle toggle = null!;
    private Image bgImg = null!;
    private int nodeIdx;

    public void Select() => toggle.IsOn = true;

    public void SetToggleInteraction(bool tf)
    {
        toggle.Interactable = tf;
        toggle.TargetGraphic!.LoadSpriteFromAtlas(AtlasNames.Main, tf ? "greenselcircle" : "selcircle");
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (toggle, bgImg) = (Find<Toggle>(), Find<Image>("Background"));
        if (userdata is (int chapter, int, int index))
        {
            OnInit(chapter, index);
            OnToggle(toggle, OnToggleValueChange);
        }
    }

    protected override void OnDelete()
    {
        // Leaves the toggle off, so that a reused node does not come back selected.
        toggle.IsOn = false;
        base.OnDelete();
    }

    private void OnInit(int chapter, int Index)
    {
        nodeIdx = Index;
        Find<Text>("Background/Label").Value = FormattableString.Invariant($"{chapter}.{Index}");
    }

    private void OnToggleValueChange(bool isOn)
    {
        bgImg.Enabled = !isOn;
        // Moving the selection changes two toggles, but only the one turned on reports.
        if (isOn)
        {
            SendNotification(MainMediator.ON_CHAPTERLEVEL_CHANGE, nodeIdx);
        }
    }
}
