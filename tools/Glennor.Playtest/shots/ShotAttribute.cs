namespace Glennor.Playtest;

/// <summary>
/// Marks a static method that takes a <see cref="Photographer"/>: it drives a game somewhere and snaps it. Its pictures'
/// names all begin with <see cref="Name"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
