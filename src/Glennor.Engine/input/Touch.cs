namespace Glennor.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger in this frame. The space bar is one too, but one that cannot hit buttons.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, bool HitsButtons);

/// <summary>The keys that the game tells apart. The last few stand for the system's editing shortcuts.</summary>
public enum Key { Escape, Enter, Space, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, Paste, Copy, Cut, SelectAll }
