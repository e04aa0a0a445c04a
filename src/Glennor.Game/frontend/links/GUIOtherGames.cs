/*
 * Steps through the games that have a link, one banner at a time, and records in GameState which
 * were shown. OnCreate filters the list and picks the start; the arrows go through Move, which
 * changes the index and calls Refresh for the picture, name and delayed sound. Disabling cancels
 * the waiting calls and unloads the picture.
 */
namespace Glennor.Game;

/// <summary>A carousel of other games' banners, which remembers the ones that have been seen.</summary>
public sealed class GUIOtherGames : Component
{
    public sealed record GameInfo(string name, string googlePlayUrl, string textureName, string breadcrumbTextureName, Sound? sound)
    {
        public bool IsValid => googlePlayUrl != "";

        public string ViewedKey => name + "_banner_viewed";
    }

    public GameInfo[] games = [];
    public int initialGameIndex;
    public Renderer image = null!;
    public GUIDropShadowText? nameText;
    public GUIButton[] linkButtons = [];
    public GUIButton leftButton = null!;
    public GUIButton rightButton = null!;
    public float soundDelay = 1;
    public GUITransitionAnimator transitionAnimator = null!;

    List<GameInfo> m_availableGames = [];
    int m_gameIndex = -1;

    /// <summary>
    /// Null when no game has a link, since the index is then -1; Refresh, Move and OpenLink stop on
    /// that.
    /// </summary>
    GameInfo? Current => m_availableGames.ElementAtOrDefault(m_gameIndex);

    public string? GetNextBreadcrumbTextureName() =>
        m_availableGames.Find(game => game.breadcrumbTextureName != "" && GameState.GetInt(game.ViewedKey) == 0)?.breadcrumbTextureName;

    public void MoveLeft() => Move(-1, leftButton);

    public void MoveRight() => Move(1, rightButton);

    public void OpenLink()
    {
        if (Current is not { } game)
            return;

        AnalyticsManager.Instance.SendEvent("games_banner_click", "game", game.name);
        OutwardLinks.Open(game.googlePlayUrl);
    }

    public void Refresh()
    {
        if (Current is not { } game)
            return;

        AssetManager.UpdateTexture(image, game.textureName);
        nameText?.Text = game.name;
        // Drops the sound still waiting for the previous banner, so stepping on quickly plays only
        // the last one, soundDelay after the last step.
        CancelCall(PlaySound);
        CallAfter(soundDelay, PlaySound);
        GameState.SetInt(game.ViewedKey, 1);
    }

    protected override void OnCreate()
    {
        leftButton.OnClick = MoveLeft;
        rightButton.OnClick = MoveRight;
        foreach (var button in linkButtons)
            button.OnClick = OpenLink;
        m_availableGames = [.. games.Where(game => game.IsValid)];
        // Of 3 games, a start of 7 becomes 2 and -4 becomes 0; with no games the result is -1.
        m_gameIndex = Math.Min(Math.Max(initialGameIndex, 0), m_availableGames.Count - 1);
    }

    // A restart of the session enables its windows too, unseen, which must not count as a viewing.
    protected override void OnEnable() => CallAfter(0, () =>
    {
        if (transitionAnimator.IsShowing)
            Refresh();
    });

    protected override void OnDisable()
    {
        CancelAllCalls();
        AssetManager.UnloadTexture(image);
    }

    void Move(int step, GUIButton arrow)
    {
        if (Current is null)
            return;

        // Adding the count keeps the remainder from going negative: of 3 games, left from 0 gives
        // (0 - 1 + 3) % 3 = 2.
        m_gameIndex = (m_gameIndex + step + m_availableGames.Count) % m_availableGames.Count;
        arrow.Owner.Pop(0.5f);
        Refresh();
    }

    void PlaySound() => SoundManager.Instance.PlaySound(Current?.sound);
}
