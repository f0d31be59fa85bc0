/*
 * Builds a tour of candidate places, moves a marker along it and raises the hero at the last stop.
 * EmbattleRandomStarUp draws the winner before the marker appears, so the tour is only display.
 * The update steps through the stops, then hands the winner to PlayerRoleMerge as a single
 * candidate, with FinishStarUp as the callback that returns to deployment. m_RandomStarUpContainer
 * also identifies the running roulette, and clearing it invalidates a marker that is still
 * loading.
 */
namespace Game;

// The roulette that gives one hero a star for nothing.
public sealed partial class BattleMapProxy
{
    public const int NoStarUp = 0;
    public const int OneStarUp = 1;
    public const int TopStarUp = 2;

    private const int m_RandomStarUpIdxCount = 10;
    private const float m_RandomStarUpSelectTime = 0.2f;
    private const int AppointedWeight = 100;

    /// <summary>The places that the marker visits; the last is the winner.</summary>
    private List<BoardPlace>? m_RandomStarUpContainer;
    private GameObject? m_RandomStarUpSelectEffectObj;
    private float m_RandomStarUpSelectRecordTime;
    private int m_RandomStarUpSelectIdx;
    private bool m_UpStarTop;

    /// <summary>This part's offer: <see cref="NoStarUp"/>, <see cref="OneStarUp"/> or <see cref="TopStarUp"/>.</summary>
    public int RandomUpStar { get; set => field = Math.Max(value, NoStarUp); }

    /// <summary>Some hero could still gain a star.</summary>
    public bool IsEmbattleRandomStarUp() => HeroPlaces.Any(CanRise);

    /// <param name="appointId">The npc of a deployed hero to favour, or 0.</param>
    public void EmbattleRandomStarUp(bool upStarTop, int appointId)
    {
        m_EmbattlePickEnable = false;
        m_StateType = MapStageType.RandomStarUp;
        m_UpStarTop = upStarTop;
        // Runs before the candidates are collected, so the tour is built from the places as this
        // call leaves them.
        EmbattlePickUpCancleCheck();
        List<BoardPlace> candidates = [.. HeroPlaces.Where(CanRise)];
        if (candidates.Count == 0)
        {
            FinishStarUp();
            return;
        }

        // Ten stops, the winner included. Three candidates give 0, 1, 2 three times over and then
        // the winner; a single candidate gets one stop.
        List<BoardPlace> tour = m_RandomStarUpContainer = candidates.Count == 1 ? candidates :
        [
            .. Enumerable.Range(0, m_RandomStarUpIdxCount - 1).Select(step => candidates[step % candidates.Count]),
            DrawWinner(candidates, appointId),
        ];
        (m_RandomStarUpSelectRecordTime, m_RandomStarUpSelectIdx) = (0, 0);
        AutoReleaseManager.Instance.LoadGameObjectAsync(Tables.GetEffectPath(Tables.GetRoleStarUpEffectId()), (marker, _) =>
        {
            // The roulette was dropped or replaced during loading, so this marker belongs to no
            // current tour.
            if (tour != m_RandomStarUpContainer)
            {
                marker.Recycle();
                return;
            }

            m_RandomStarUpSelectEffectObj = marker;
            MoveMarker(tour[0]);
            // Set only now, so that stepping begins once there is a marker to move.
            m_StateType = MapStageType.RandomStarUpUpdate;
        });
    }

    public void OnEmbattleRandomStarUpUpdate()
    {
        m_RandomStarUpSelectRecordTime += Time.Delta;
        if (m_RandomStarUpSelectRecordTime < m_RandomStarUpSelectTime || m_RandomStarUpContainer is not { } tour)
        {
            return;
        }

        // Restarts from zero without carrying the excess over, so a stop lasts at least 0.2
        // seconds and a full tour at least two.
        m_RandomStarUpSelectRecordTime = 0;
        if (++m_RandomStarUpSelectIdx < tour.Count)
        {
            MoveMarker(tour[m_RandomStarUpSelectIdx]);
            return;
        }

        StopRoulette();
        // The local tour outlives the cleared field. A lone candidate costs no other hero and pays
        // no gold, but its new star can complete a triple; FinishStarUp waits for that merge as
        // well.
        PlayerRoleMerge([tour[^1]], hasNew: false, FinishStarUp, m_UpStarTop);
    }

    /// <summary>
    /// An emptied place has star 0 and would pass, so this is meant for places that hold a hero.
    /// </summary>
    private static bool CanRise(BoardPlace place) => place.star < m_PlayerRoleMergeMaxStar;

    private BoardPlace DrawWinner(List<BoardPlace> candidates, int appointId)
    {
        List<float> weights = Tables.GetMapStarUp(m_CfgId);
        List<int> thresholds = [];
        int running = 0;
        foreach (BoardPlace place in candidates)
        {
            if (appointId != 0 && place is EmbattleCell)
            {
                running = RecordOf(place.roleNpc)?.npcCfgId == appointId ? AppointedWeight : 0;
            }
            else
            {
                // The weight is indexed by the star to be reached, and the cast drops its
                // fraction. Without an appointed npc, weights 30, 30 and 40 give thresholds 30, 60
                // and 100, so a draw of 45 picks the second.
                running += (int)weights[place.star + 1];
            }

            thresholds.Add(running);
        }

        int drawn = Utility.GetRandomNumInt(1, running);
        return candidates[Math.Max(thresholds.FindIndex(threshold => threshold >= drawn), 0)];
    }

    private void MoveMarker(BoardPlace to) => m_RandomStarUpSelectEffectObj?.Transform.Position = to.cellObj.Transform.Position;

    private void StopRoulette()
    {
        m_RandomStarUpSelectEffectObj.Recycle();
        (m_RandomStarUpSelectEffectObj, m_RandomStarUpContainer) = (null, null);
    }

    private void FinishStarUp()
    {
        m_EmbattlePickEnable = true;
        SendNotification(Notice.SET_ALLHIDE);
        m_StateType = MapStageType.MapEmbattleUpdate;
        // Sent last, so a listener finds picking enabled and deployment resumed.
        SendNotification(Notice.ONMAP_EMBATTLERANDOMSTARUPFINISH);
    }

    private void AbandonStarUp()
    {
        StopRoulette();
        RandomUpStar = NoStarUp;
    }
}
