namespace Game;

public sealed partial class CharacterProxy
{
    /// <summary>Said once, when the disk first refuses the save: the game plays on and saves as soon as it can.</summary>
    public const string CannotSaveTip = "暂时无法保存进度，请检查存储空间";

    private static readonly OpenTipsParam CannotSave = new(CannotSaveTip, Color.White);

    private Exception? faultLogged;
    private string? inTheWaySaid;
    private bool playerTold;

    private void EndFrame()
    {
        if (hasChanges)
        {
            SavePlayerData();
        }

        // Said once: the game plays on round it, and saves all the same.
        if (saveProxy.InTheWay is { } inTheWay && inTheWay != inTheWaySaid)
        {
            Log.Warning(inTheWaySaid = inTheWay);
        }

        if (saveProxy.WriteFault is { } fault)
        {
            if (faultLogged is null)
            {
                faultLogged = fault;
                Log.Error($"The save cannot be written, and is kept until it can be: {fault.Message}");
            }

            // At the launch the toast waits until the loading screen, which lies above it, is gone.
            if (!playerTold && Facade.Instance.CommandNames.Contains(OpenTipsCommand.Name)
                && UIManager.Instance.GetWindow(UIConfig.Loading.name) is null)
            {
                playerTold = true;
                SendNotification(OpenTipsCommand.Name, CannotSave);
            }
        }
        else if (faultLogged is not null)
        {
            Log.Info("The save is written again.");
            (faultLogged, playerTold) = (null, false);
        }
    }
}
