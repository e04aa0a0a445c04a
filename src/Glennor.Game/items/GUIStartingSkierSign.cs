namespace Glennor.Game;

/// <summary>The title screen's sign that steps through the starting skiers.</summary>
public sealed class GUIStartingSkierSign : GUITitleSign;
