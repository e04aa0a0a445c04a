namespace Glennor.Game;

// What the online scene holds for the screens around a race: names, pictures and places that nothing reads yet.
// Each is data alone; its start and per-frame steps do nothing.

/// <summary>Marks the online scene's menu.</summary>
public sealed class GameMenuMain : Component;

/// <summary>The two parts of the world that the way in to online play shows.</summary>
public sealed class login_ : Component
{
    public SceneObject? Terrain;
    public SceneObject? Train;
}

/// <summary>Where the racers of the two sides stand at the start.</summary>
public sealed class MapBattle : Component
{
    public SceneObject[] buleBirthpoint = [];
    public SceneObject[] redBirthpoint = [];
}

/// <summary>A racer that a player may choose: its figure, name and picture.</summary>
public sealed class Creat_Info : Component
{
    public SceneObject? prefab;
    public string charName = "";
    public string picture = "";
}

/// <summary>A racer's card: how it moves and looks, what it is, and what it can do.</summary>
public sealed class CharInfo : Component
{
    public string[] animationControllers = [];
    public string charName = "";
    public string description = "";
    public string picture = "";
    public SceneObject? threeDPrefab;
    public CharDataInfo data = new();
    public List<SkillInfo> skills = [];
    public bool isOnThreeD;
    public bool isOnTwoD = true;
    public bool isComplete = true;

    public CharInfo ch() => this;
}

/// <summary>One thing a racer can do, with the time it takes and the wait before it comes again.</summary>
public sealed class SkillInfo : Component
{
    public string[] pictures = [];
    public string skillName = "";
    public string description = "";
    public float _Skills_time;
    public float skillcd;
    public CharDataInfo data = new();

    /// <summary>Done as soon as it is begun.</summary>
    public bool UseSkill() => true;
}
