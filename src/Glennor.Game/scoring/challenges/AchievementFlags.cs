namespace Glennor.Game;

/// <summary>Features of the world. A challenge is offered only when the trail and the items bring all that it needs.</summary>
[Flags]
public enum AchievementFlags
{
    None = 0,
    Wolf = 1,
    Freeze = 2,
    Rocket = 4,
    Bat = 8,
    Penguin = 16,
    Yeti = 32,
    Eagle = 64,
    Cabin = 128,
    Rock = 256,
    IcePond = 512,
    Launchpad = 1024,
}
