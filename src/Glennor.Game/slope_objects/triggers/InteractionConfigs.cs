namespace Glennor.Game;

/// <summary>How an object on the slope is ridden.</summary>
public sealed class MountConfig
{
    /// <summary>The mounted form.</summary>
    public Player? prefab;
    public float initialDelay = 1;

    /// <summary>Unless zero, the way the mounted form faces.</summary>
    public Vector3 spawnDirectionOverride;
    public Vector3 velocityOverride;
    public bool usePlayerPosition = true;
    public bool usePlayerRotation = true;
    public bool startIgnited;

    /// <summary>Kept with the templates; mounting always ends the object as <see cref="PlayerInteractionTrigger.Disable"/> says.</summary>
    public bool disableOnMount;

    /// <summary>Lets a player mount without waiting out its invulnerability.</summary>
    public bool instantMount;
    public Attachment? playerAttachment;
    public int numInitialRandomAttachments;
    public Sound[] sounds = [];
}

/// <summary>The leaders that an object can become, with the player following.</summary>
public sealed class FollowConfig
{
    public Player[] leaderPrefabs = [];
    public Sound? followSound;
}

/// <summary>What an object becomes when it climbs aboard.</summary>
public sealed class AttachConfig
{
    public Attachment? prefab;
}

/// <summary>How an object is knocked over.</summary>
public sealed class TumbleConfig
{
    /// <summary>Takes the object's place; without one the object itself tumbles.</summary>
    public SceneObject? prefab;

    /// <summary>The player categories that knock it over.</summary>
    public string[] categories = [];
    public float initialDelay = 1;
    public Vector3 kickVelocity;
    public Sound? sound;
    public SceneObject? effect;
}

/// <summary>What an object does when the player merely goes by.</summary>
public sealed class PassConfig
{
    public float initialDelay = 1;
    public SceneObject? effect;
    public bool disableOnPass;
}
