/*
 * Loads a picture and three sounds that the player names in text boxes. SetUpFiles prepares the
 * rows and their buttons; a click then goes through Read, which checks the name and size, and
 * through Reading, which counts the decoding while it runs. A result is handed to the manager and
 * the row marked as loaded, while a failure ends in Refuse. The manager must exist before
 * SetUpFiles runs, as that reads from it at once.
 */
namespace Glennor.Game;

// The player's own skin and sounds. A file that cannot be used changes nothing, and the player is told why.
public sealed partial class CustomPanel
{
    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes; Read shifts it back by 20 to show 16 MB.
    /// </summary>
    public const int MaxPictureBytes = 16 << 20;
    const string SkinRow = Files + "/TexturePanel";

    public static string SkinFolder => Path.Combine(Folders.PersistentData, "Custom");

    public static string SoundFolder => Path.Combine(SkinFolder, "Audios");

    static GameResCustomManager Manager => Session.ResCustomManager!;

    public void SetTexttureToRawImage(Texture texture)
    {
        // One assignment gives the same texture to the row's image and to the manager.
        Manager._PlayerTexture = skin.Find<Image>($"{SkinRow}/Image").Texture = texture;
        Session.custom.Texture_1 = true;
        Manager.Enabled = true;
    }

    /// <summary>Null, with the reason, unless the name is that of a file right in the folder and within the size.</summary>
    static byte[]? Read(string folder, string fileName, int maxBytes, out string problem)
    {
        problem = "";
        // The order matters: the name is checked before it is joined to the folder, because
        // Path.Combine drops the folder when given a rooted name, and the size is checked before
        // the file is read.
        if (fileName == "")
            problem = "Type the file's name in the box first.";
        else if (!Folders.IsPlainName(fileName))
            problem = "Type the file's name alone, without any folder.";
        else if (new FileInfo(Path.Combine(folder, fileName)) is not { Exists: true } file)
            problem = $"There is no such file in {folder}";
        else if (file.Length > maxBytes)
            problem = $"It is larger than {maxBytes >> 20} MB.";
        else if (SafeFile.TryRead(file.FullName, maxBytes) is { } bytes)
            return bytes;
        else
            problem = "It cannot be read.";
        return null;
    }

    static void Refuse(string fileName, string? problem)
    {
        Log.Error($"Custom file \"{fileName}\": {problem}");
        Tip.Show($"\"{fileName}\" was not loaded.\n{problem}");
    }

    void SetUpFiles()
    {
        // This creates the parent, SkinFolder, as well, and changes nothing if both exist.
        SafeFile.Attempt("make the custom folders", () => Directory.CreateDirectory(SoundFolder));
        skin.Find<Label>($"{Files}/FolderText").Text = $"Put pictures in {SkinFolder}\nand sounds in its folder Audios.";
        // A skin the manager already holds is shown in preference to the default one.
        skin.Find<Image>($"{SkinRow}/Image").Texture =
            Manager._PlayerTexture ?? Resources.Load<Texture>("common/sd/" + Manager.Player_Default_Skin);
        OnClick($"{SkinRow}/Button", LoadSkin);

        var custom = Session.custom;
        SetUpSound(1, Session.PlayerHit1?.clip, () => custom.Audio_1 = true);
        SetUpSound(2, Manager.GetupAudio ?? Session.FXFlameTrailGlow_1?.Clip, () => custom.Audio_2 = true);
        SetUpSound(3, Manager.BacksomersaultAudio ?? Session.FxFlameTrail_1?.Clip, () => custom.Audio_3 = true);
    }

    /// <summary>
    /// Being async void, it returns to the click at the first unfinished await, and no caller can
    /// wait for it or catch what it throws.
    /// </summary>
    async void LoadSkin()
    {
        var fileName = skin.Find<InputField>($"{SkinRow}/InputField").Text.Trim();
        Log.Info($"file:///{SkinFolder}/{fileName}");
        var bytes = Read(SkinFolder, fileName, MaxPictureBytes, out var problem);
        if (bytes is not null && await Reading(ImageFile.DecodeAsync(bytes, fileName, PlayerFileWork.Deadline)) is { } texture)
        {
            SetTexttureToRawImage(texture);
            MarkLoaded(SkinRow);
            return;
        }

        Log.Info("下载失败，请检查网络，或者下载地址是否正确 ");
        // Null bytes mean that Read refused the file and gave the reason. Otherwise decoding
        // failed and problem is empty, so the reason is written here.
        Refuse(fileName, bytes is null ? problem : $"It is no picture, or has a side over {ImageFile.LargestSide} pixels.");
    }

    /// <summary>
    /// The row's AudioSource also stores its current clip, which the load handler reads back for
    /// all three rows.
    /// </summary>
    AudioSource Preview(int number) => skin.Find<AudioSource>($"{Files}/AudioPanel/Audio_{number}/AudioPlay");

    /// <summary>A row's flag is set as its load starts; a load that works gives the manager every row's clip, loaded or not.</summary>
    void SetUpSound(int number, AudioClip? current, Action flag)
    {
        var row = $"{Files}/AudioPanel/Audio_{number}";
        var preview = Preview(number);
        preview.Clip = current;
        OnClick($"{row}/AudioPlay", preview.Play);
        OnClick($"{row}/Button", async () =>
        {
            flag();
            if (await LoadSound(row) is not { } clip)
                return;

            // This comes first because the next statement reads the clip back through Preview. If
            // only row 2 is loaded, GetupAudio gets the new clip and the others get what their
            // rows hold; an empty row leaves the manager's clip alone.
            preview.Clip = clip;
            (Manager.FullAudio, Manager.GetupAudio, Manager.BacksomersaultAudio) = (
                Preview(1).Clip ?? Manager.FullAudio, Preview(2).Clip ?? Manager.GetupAudio,
                Preview(3).Clip ?? Manager.BacksomersaultAudio);
            Manager.Enabled = true;
            MarkLoaded(row);
        });
    }

    async Task<AudioClip?> LoadSound(string row)
    {
        // Entry 0 of the dropdown means WAV and any other MP3. The extension is added to the typed
        // name, so "hit" becomes "hit.wav".
        var (type, extension) = skin.Find<Dropdown>($"{row}/Dropdown").Value == 0 ? (AudioType.Wav, ".wav") : (AudioType.Mpeg, ".mp3");
        var typed = skin.Find<InputField>($"{row}/InputField").Text.Trim();
        var fileName = typed + extension;
        Log.Error($"PC端音频读取::{Path.Join(SoundFolder, fileName)},");

        if (Read(SoundFolder, fileName, AudioFile.MaxBytes, out var problem) is not { } bytes)
        {
            Refuse(fileName, problem);
            return null;
        }

        var (clip, error) = await Reading(AudioFile.DecodeAsync(fileName, bytes, type, PlayerFileWork.Deadline));
        if (clip is null)
            Refuse(fileName, error);
        return clip;
    }

    /// <summary>How many of the player's files are being read, off the main thread so that no file can stop the game.</summary>
    public int FilesBeingRead { get; private set; }

    /// <summary>
    /// The count rises before the wait and falls in finally, so a decode that throws does not leave
    /// it too high.
    /// </summary>
    async Task<T> Reading<T>(Task<T> reading)
    {
        FilesBeingRead++;
        try
        {
            return await reading;
        }
        finally
        {
            FilesBeingRead--;
        }
    }

    /// <summary>
    /// Each row needs a child named Loaded; a missing one shows up only after the file has been put
    /// to use.
    /// </summary>
    void MarkLoaded(string row) => skin.Find($"{row}/Loaded")!.SetActive(true);
}
