/*
 * Shows one chapter as a card with its background, state marks and a title that appears only under
 * focus. OnCreate stores the chapter, loads its pictures and reads its state; the carousel then
 * sets IsFocus on its cards, and the focused one sends its state and chapter id. The state is kept
 * from the last UpdateChapterState, so that must run again after the saved position moves.
 */
using System.Globalization;

namespace Game;

/// <summary>A chapter's card in the carousel. Userdata: its <see cref="ChapterConfigData"/>.</summary>
public sealed class LevelItemComponent : UIComponent
{
    private ChapterConfigData? chaperData;
    private Image levelBg = null!;

    public LevelItemStateEnum LevelItemState { get; private set; }

    /// <summary>The focused card shows its title. It reports every time that it is given the focus.</summary>
    public bool IsFocus
    {
        get;
        set
        {
            // A card without a chapter refuses the focus, since Focus needs the chapter's id.
            field = value && chaperData is not null;
            if (field)
            {
                OnFocus();
                Focus();
            }
            else
            {
                LoseFoucs();
            }
        }
    }

    /// <summary>Shows how the chapter stands to the saved position.</summary>
    public void UpdateChapterState()
    {
        LevelItemState = ChapterProxy.Instance.StateOf(chaperData!.id);
        OnStateChange();
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        levelBg = Find<Image>("LevelBg/BgBig");
        if (userdata is ChapterConfigData chapter)
        {
            // Stored first, because both calls below read it.
            chaperData = chapter;
            InitItemShow();
            UpdateChapterState();
        }
    }

    protected override void OnDelete()
    {
        (chaperData, LevelItemState) = (null, LevelItemStateEnum.None);
        base.OnDelete();
    }

    private void InitItemShow()
    {
        levelBg.LoadSpriteFromAtlas(AtlasNames.Main, chaperData!.strChapterTitleIcon, static (title, _) => title.SetNativeSize());
        // The title stays hidden until OnFocus shows it.
        levelBg.GameObject.SetActive(false);
        Find<Image>("LevelBg").LoadSpriteFromAtlas(AtlasNames.Main, chaperData.strChapterBGSmall);
    }

    private void OnStateChange()
    {
        // A cleared chapter shows Background and Mark, a locked one Lock, and the chapter at the
        // saved position none of the three.
        FindObject("LevelBg/Background").SetActive(LevelItemState == LevelItemStateEnum.Complate);
        FindObject("LevelBg/Mark").SetActive(LevelItemState == LevelItemStateEnum.Complate);
        FindObject("LevelBg/Lock").SetActive(LevelItemState == LevelItemStateEnum.Lock);
    }

    private void OnFocus() => levelBg.GameObject.SetActive(true);

    private void LoseFoucs() => levelBg.GameObject.SetActive(false);

    /// <summary>
    /// The state travels as the body and the id as text beside it.
    /// </summary>
    private void Focus() => SendNotification(
        MainMediator.ON_CHAPTERITEM_FOUCES, LevelItemState, chaperData!.id.ToString(CultureInfo.InvariantCulture));
}
