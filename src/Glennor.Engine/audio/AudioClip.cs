namespace Glennor.Engine;

/// <summary>A recorded sound.</summary>
public class AudioClip : Asset;
