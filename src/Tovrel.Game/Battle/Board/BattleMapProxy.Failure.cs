namespace Game;

// A battle whose cells, seats or units cannot be loaded would wait for ever. It is called off instead; its progress is kept.
public sealed partial class BattleMapProxy
{
    private const float ApologySeconds = 2;

    private static readonly OpenTipsParam CalledOff = new("战斗加载失败，即将返回", Color.White);

    private bool m_IsCalledOff;

    public void OnTemplateMissing()
    {
        if (!m_IsCalledOff)
        {
            m_IsCalledOff = true;
            CallOff();
        }
    }

    private void CallOff()
    {
        // The loading window would hide the message, and must be gone before it can lead back to the lobby.
        if (UIManager.Instance.GetWindow(UIConfig.Loading.name) is { IsOpen: true })
        {
            Delay(ApologySeconds / 10, CallOff);
            return;
        }

        SendNotification(OpenTipsCommand.Name, CalledOff);
        Delay(ApologySeconds, () => SendNotification(BattleLogicCommand.NAME, null, BattleLogicCommand.ExitBattleMap));
    }
}
