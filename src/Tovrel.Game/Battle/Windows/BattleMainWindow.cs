/*
 * Shows the parts of a battle four at a time and slides an arrow to the current one. Init makes
 * the four cells once, and RefreshUI refills them from the map proxy's part index and count, so a
 * new page reuses the same cells. The cells must exist before the first refresh, which reaches
 * them by index.
 */
using System.Globalization;
using static System.FormattableString;

namespace Game;

/// <summary>The strip at the top of a battle: the page of parts that holds the current one, with an arrow on it.</summary>
public sealed class BattleMainWindow : UIWindow
{
    private const int partCount = 4;
    private const float arrowSpeed = 0.5f;
    private const float delayTime = 0.15f;

    private static readonly Vector2 ArrowStart = new(197, -163);

    private GameObject rootPanel = null!;
    private Text desText = null!;
    private RectTransform arrowTrans = null!;
    private PooledItems<PartComponent> cellList = null!;

    public void Init()
    {
        rootPanel.SetActive(true);
        arrowTrans.AnchoredPosition = ArrowStart;
        for (int i = 0; i < partCount; i++)
        {
            cellList.Add($"Cell{i}", i);
        }

        RefreshUI();
    }

    /// <summary>
    /// Parts count from 1; a current part of 0 would give the cell index -1 below and throw.
    /// </summary>
    public void RefreshUI()
    {
        (int current, int last) = (BattleMapProxy.Instance.GetMapGameNodeIdx(), BattleMapProxy.Instance.GetMapGameNodeCount());
        desText.Value = Invariant($"战斗 {current}");
        // Integer division finds the page: part 4 gives 4 * (3 / 4) + 1 = 1, and part 5 gives 4 *
        // (4 / 4) + 1 = 5.
        int first = partCount * ((current - 1) / partCount) + 1;
        for (int i = 0; i < partCount; i++)
        {
            int part = first + i;
            // With 6 parts, the second page shows 5 and 6, marks 6 as the boss, and leaves the
            // last two cells blank.
            cellList.Items[i].RefreshCom(
                part <= last ? part.ToString(CultureInfo.InvariantCulture) : "",
                BossIsShow: part == last,
                BoxIsShow: part < last && BattleMapProxy.IsBoxPart(part));
        }

        // By then the cells have been laid out.
        Transform cell = cellList.Items[current - first].transform;
        // The cell is chosen now, but its position is read only when the delay ends.
        Delay(delayTime, () => Own(arrowTrans.TweenLocalX(cell.LocalPosition.X, arrowSpeed)));
    }

    public void UIState(bool isShow)
    {
        rootPanel.SetActive(isShow);
        if (isShow)
        {
            UIManager.Instance.CloseWindow(UIConfig.Setting);
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (rootPanel, desText) = (FindObject("Panel"), Find<Text>("Panel/DesText"));
        arrowTrans = Find<RectTransform>("Panel/ArrowTrans");
        cellList = new PooledItems<PartComponent>(this, FindObject("Panel/CellBg/Cell"));
        Init();
    }

    protected override void OnDelete()
    {
        cellList.DestroyAll();
        base.OnDelete();
    }
}
