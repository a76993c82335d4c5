namespace Vinehop;

/// <summary>The object names through which the game finds its way around an authored level.</summary>
public static class LevelObjects
{
    public const string Spawn = "Spawn";
    public const string Finish = "Finish";
    public const string ForceFinish = "ForceFinish";

    /// <summary>The start of the names of the triggers that frame the view.</summary>
    public const string CameraLimits = "CameraLimits";

    /// <summary>Under a race's spawn point: the marker of the player's, and the label that counts the race in.</summary>
    public const string PlayerSpawn = "PlayerSpawn";
    public const string Countdown = PlayerSpawn + "/Canvas/CountText";

    /// <summary>A part of the name of the player's figure.</summary>
    public const string Player = "BasicPlayer";

    /// <summary>"Spawn" for spawn point 0, then "Spawn1", "Spawn2" and so on.</summary>
    public static string SpawnPoint(int index) => index == 0 ? Spawn : Spawn + index;
}
