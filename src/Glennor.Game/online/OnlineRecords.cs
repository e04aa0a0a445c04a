namespace Glennor.Game;

// Records that the online layer defines for races of other kinds; no operation of this game fills or reads them.

public sealed class BulletInfo
{
    public float Bullet_Speed;
    public float Shoot_Time;
    public float Bullet_Power;
    public float Bullet_Sclae;
}

/// <summary>A character's name, race, level and fighting figures.</summary>
public sealed class CharDataInfo
{
    public string name = "";
    public string race = "";
    public int level;
    public int hp;
    public int attack;
    public int defence;
    public int Wait_AT = 100;
}

/// <summary>A racer's record without its place in the race.</summary>
public sealed class PlayerInfo
{
    public string id = "";
    public int camp;
    public int hp;
    public string CharName = "";
    public string CharSkinName = "";
    public string Weapon = "";
    public string name = "";
    public int Score;
    public int Diescore;
    public double x, y, z;
}

#pragma warning disable CS8981 // The online layer's own name for it, lower case as it stands.

/// <summary>The last racer to leave a race, and who sent it off.</summary>
public static class dieplayer
{
    public static string name = "";
    public static int camp;
    public static string id = "";
    public static string killerid = "";
    public static int result;
    public static string CharName = "";
}

#pragma warning restore CS8981
