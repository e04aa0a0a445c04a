namespace Glennor.Game;

/// <summary>A named run of frames: cells of the sheet from <see cref="rect"/> onwards, or a prepared mesh for each.</summary>
public sealed class SpriteAnimation
{
    public string name = "";
    public Rect rect = new(0, 0, 32, 32);
    public int frameCount = 4;
    public int initialFrame;
    public float fps = 4;
    public bool looping = true;

    /// <summary>Without looping, stays on the last frame rather than going back to the sprite's initial animation.</summary>
    public bool hold = true;

    /// <summary>Carries on from the frame number that the previous animation had reached.</summary>
    public bool synchronise;

    public Sound? sound;
    public SpriteNodeTrack[] nodeTracks = [];
    public Mesh[] bakedMeshes = [];
}
