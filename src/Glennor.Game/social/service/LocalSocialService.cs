using System.Text.Json.Serialization;

namespace Glennor.Game;

/// <summary>
/// The social service of a desktop: it signs in the computer's user and keeps each user's best scores and achievement
/// progress in the data folder. Nothing leaves the machine.
/// </summary>
public sealed partial class LocalSocialService : Component
{
    /// <summary>What the leaderboard screen lists. Scores are kept for any id, listed or not.</summary>
    public List<Board> leaderboards = [];

    public List<Goal> achievements = [];
    public GUISocialServiceScreen leaderboardScreen = null!;
    public GUISocialServiceScreen achievementScreen = null!;

    Records m_records = new();
    GUISocialServiceScreen? m_openScreen;

    public string UserName => Application.Platform.UserName;

    public bool IsSignedIn => User.SignedIn == true;

    static string FilePath => Path.Combine(Folders.Root, "social.json");

    Account User => m_records.Users.GetValueOrDefault(UserName) ?? (m_records.Users[UserName] = new Account());

    /// <summary>A user who has signed out stays so until they ask for it themselves.</summary>
    public bool SignIn(bool askedByUser)
    {
        if (askedByUser || User.SignedIn == null)
            SetSignedIn(true);
        return IsSignedIn;
    }

    public void SignOut() => SetSignedIn(false);

    /// <summary>True once the score, or a better one, is on disk.</summary>
    public bool ReportScore(string leaderboardId, long score)
    {
        if (!IsSignedIn)
            return false;

        User.Scores[leaderboardId] = Math.Max(score, User.Scores.GetValueOrDefault(leaderboardId, score));
        return Save();
    }

    /// <summary>
    /// Taken while signed out too, because the game reports a reached rank only once. Progress never goes back.
    /// </summary>
    public void ReportProgress(string achievementId, double progress)
    {
        if (progress <= ProgressOf(achievementId))
            return;

        User.Progress[achievementId] = progress;
        Save();
    }

    public double ProgressOf(string achievementId) => User.Progress.GetValueOrDefault(achievementId);

    /// <summary>Best first. Nobody here has friends, so their board holds the user alone.</summary>
    public List<LeaderboardScore> LoadScores(string leaderboardId, bool friendsOnly) =>
    [
        .. m_records.Users
            .Where(user => user.Value?.Scores.ContainsKey(leaderboardId) == true && (!friendsOnly || user.Key == UserName))
            .Select(user => (name: user.Key, score: user.Value!.Scores[leaderboardId]))
            .OrderByDescending(row => row.score)
            .Select((row, index) => new LeaderboardScore($"{index + 1}", row.name, row.score)),
    ];

    public void ShowLeaderboards() => Show(leaderboardScreen, leaderboards.Select(board =>
        LoadScores(board.id, friendsOnly: false).FirstOrDefault() is { } best
            ? new GUISocialServiceScreen.Line(board.title, $"Best: {best.name}", $"{best.score:N0}{board.unit}", true)
            : new GUISocialServiceScreen.Line(board.title, "No score yet", "-", false)));

    public void ShowAchievements() => Show(achievementScreen, achievements.Select(goal =>
    {
        bool done = ProgressOf(goal.id) >= goal.steps;
        string state = done ? "Unlocked" : goal.steps > 1 ? $"{ProgressOf(goal.id):0} / {goal.steps}" : "Locked";
        return new GUISocialServiceScreen.Line(goal.title, goal.description, state, done);
    }));

    protected override void OnCreate() => m_records = SafeFile.TryReadJson(FilePath, RecordShapes.Default.Records) ?? new Records();

    void Show(GUISocialServiceScreen template, IEnumerable<GUISocialServiceScreen.Line> lines)
    {
        if (m_openScreen == null)
            m_openScreen = GUISocialServiceScreen.Open(template, lines);
    }

    void SetSignedIn(bool signedIn)
    {
        User.SignedIn = signedIn;
        Save();
    }

    bool Save() => SafeFile.TryWriteJson(FilePath, m_records, RecordShapes.Default.Records);

    /// <summary>A leaderboard as the service shows it.</summary>
    public sealed record Board(string id, string title, string unit = "");

    /// <summary>An achievement as the service shows it: complete once its progress reaches its steps.</summary>
    public sealed record Goal(string id, string title, string description, int steps);

    sealed class Records
    {
        public Dictionary<string, Account?> Users { get; set; } = [];
    }

    sealed class Account
    {
        /// <summary>Null until the user has been signed in for the first time.</summary>
        public bool? SignedIn { get; set; }

        public Dictionary<string, long> Scores { get; set; } = [];

        public Dictionary<string, double> Progress { get; set; } = [];
    }

    [JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        RespectNullableAnnotations = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Records))]
    sealed partial class RecordShapes : JsonSerializerContext;
}
