namespace Glennor.Game;

/// <summary>
/// Lists lent for a moment, such as the load that passes from one form of the player to the next, so that handing it over
/// makes no garbage. One that is never given back is simply collected.
/// </summary>
public static class Lists<T>
{
    /// <summary>
    /// What a new list holds before it grows: room for the teams and loads of ordinary play, so that the first use of a list
    /// does not grow it in the middle of a run.
    /// </summary>
    public const int Room = 8;

    static readonly Stack<List<T>> s_spare = [];

    public static List<T> Lend() => s_spare.TryPop(out var list) ? list : new(Room);

    public static void GiveBack(List<T> list)
    {
        list.Clear();
        s_spare.Push(list);
    }
}
