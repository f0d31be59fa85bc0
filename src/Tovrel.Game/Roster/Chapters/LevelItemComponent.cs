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
            field = value;
            if (chaperData is null)
            {
                return;
            }

            levelBg.GameObject.SetActive(value);
            if (value)
            {
                string chapter = chaperData.id.ToString(CultureInfo.InvariantCulture);
                SendNotification(MainMediator.ON_CHAPTERITEM_FOUCES, LevelItemState, chapter);
            }
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        if (userdata is ChapterConfigData chapter)
        {
            chaperData = chapter;
            LevelItemState = ChapterProxy.Instance.StateOf(chapter.id);
            InitItemShow(chapter);
        }
    }

    protected override void OnDelete()
    {
        (chaperData, LevelItemState) = (null, LevelItemStateEnum.None);
        base.OnDelete();
    }

    private void InitItemShow(ChapterConfigData chapter)
    {
        levelBg = Find<Image>("LevelBg/BgBig");
        levelBg.LoadSpriteFromAtlas(AtlasNames.Main, chapter.strChapterTitleIcon, static (title, _) => title.SetNativeSize());
        levelBg.GameObject.SetActive(false);
        Find<Image>("LevelBg").LoadSpriteFromAtlas(AtlasNames.Main, chapter.strChapterBGSmall);
        FindObject("LevelBg/Background").SetActive(LevelItemState == LevelItemStateEnum.Complate);
        FindObject("LevelBg/Mark").SetActive(LevelItemState == LevelItemStateEnum.Complate);
        FindObject("LevelBg/Lock").SetActive(LevelItemState == LevelItemStateEnum.Lock);
    }
}
