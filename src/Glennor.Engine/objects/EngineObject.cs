namespace Glennor.Engine;

/// <summary>
/// Something that lives in a scene and can be destroyed. Once destroyed it compares equal to null, so a stale reference reads
/// as gone. <c>?.</c>, <c>??</c> and <c>is null</c> do not see that: compare with <c>==</c>, or go through <c>OrNull()</c>.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}

public static class EngineObjectExtensions
{
    /// <summary>A real null for a destroyed object, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item) where T : EngineObject => item is { IsDestroyed: false } ? item : null;
}
