namespace Glennor.Server;

/// <summary>What players read when they come online: the host's own notice.txt, or a word on how to begin.</summary>
static class Notice
{
    const int MaxLength = 2000;
    const string Standard = "欢迎来到Glennor！创建或加入房间，比比谁先滑到5000米。\nWelcome to Glennor! Open or join a room, and race to 5,000 m.";

    /// <exception cref="CannotServeException">The file is too long, or cannot be read at once.</exception>
    public static string Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "notice.txt");
        string? text;
        try
        {
            // No letter takes more than four bytes, and the host may leave blank lines about it.
            text = PlainFile.ReadText(path, 4 * MaxLength + 4096)?.Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CannotServeException(error.Message, error);
        }

        if (text is null)
            return Standard;
        return text.Length <= MaxLength ? text : throw new CannotServeException($"{path} is longer than {MaxLength} characters.");
    }
}
