/*
 * Numbers the sounds that code asks for directly. Being constants, they are compiled into their
 * users, so another assembly keeps an old value until rebuilt.
 */
namespace Game;

/// <summary>The sounds that code plays by id.</summary>
public static class SoundIds
{
    public const int LobbyMusic = 1;
    public const int BattleMusic = 2;
    public const int Click = 101;
    public const int Tab = 102;
    public const int ReelStep = 103;
    public const int ReelStop = 104;
    public const int Victory = 105;
    public const int Fuse = 106;
    public const int PutDown = 201;
    public const int PickUp = 202;
    public const int Merge = 203;
    public const int BoxReveal = 501;
}
