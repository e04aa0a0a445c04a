namespace Glennor.Game;

public static class ListUtils
{
    /// <summary>Fisher-Yates, in place, from the game's random source unless another is given.</summary>
    public static void Shuffle<T>(IList<T> list, RandomStream? random = null)
    {
        for (var i = list.Count; i > 1; i--)
        {
            var j = (random ?? Rng.Stream).Range(0, i);
            (list[j], list[i - 1]) = (list[i - 1], list[j]);
        }
    }
}
