/*
 * Parses pose text line by line into motions with keys and a list of node names. Lines that start
 * with "pose", "animation" or a frame number and colon decide where settings go, and any other
 * line continues the pose or key that is open. Named poses must come before the lines that use
 * them, because Apply replaces a name with its recorded settings as it reads. A bad line throws
 * with its text added to the message, and an animation that ends up without keys is refused.
 */
global using Pose = System.Collections.Generic.Dictionary<(string Piece, string Channel), float>;

namespace Glennor.Baker;

/// <summary>Reads the poses and animations written in a figure's metadata.</summary>
sealed class PoseScript
{
    // A named pose keeps its words rather than its values, so that its "+=" adds to whatever key it is used in.
    readonly Dictionary<string, List<string>> poses = [];
    /// <summary>
    /// Set only while a named pose is open. It is the same list that poses holds, so continuation
    /// lines still reach the stored pose.
    /// </summary>
    List<string>? currentWords;
    /// <summary>
    /// Null after an "animation" line, so that a setting before the first key throws instead of
    /// landing in the previous animation's last key.
    /// </summary>
    Pose? current;

    public PoseScript(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            string[] words = line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                Read(words);
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"{e.Message} in \"{line.Trim()}\"");
            }
        }

        if (Motions.Find(motion => motion.Keys.Count == 0) is { } empty)
            throw new InvalidDataException($"animation '{empty.Name}' has no keys");
    }

    public List<Motion> Motions { get; } = [];

    public List<string> Nodes { get; } = [];

    void Read(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["nodes", .. var names]:
                Nodes.AddRange(names);
                break;
            case ["pose", var name, .. var settings]:
                (current, currentWords) = ([], []);
                Apply(settings);
                poses[name] = currentWords;
                break;
            case ["animation", var name, ..] when Motions.Exists(motion => motion.Name == name):
                throw new InvalidDataException("a second animation of this name");
            // This must stand before the general animation case, which would take "like" for an
            // option. The new options follow the model's in the list.
            case ["animation", var name, "like", var other, .. var options]:
                var model = Motions.Find(motion => motion.Name == other)
                    ?? throw new InvalidDataException($"no animation '{other}'");
                Motions.Add(new Motion(name, [.. model.Options, .. options]) { Keys = model.Keys });
                current = null;
                break;
            case ["animation", var name, .. var options]:
                Motions.Add(new Motion(name, options));
                current = null;
                break;
            case [[.. var frame, ':'], .. var settings] when Motions.Count > 0:
                // The pose is handed over empty and filled afterwards through current, by this
                // line's settings and by those on continuation lines.
                Motions[^1].AddKey(Drawing.ParseNumber(frame), current = []);
                currentWords = null;
                Apply(settings);
                break;
            default:
                Apply(words);
                break;
        }
    }

    void Apply(string[] settings)
    {
        var pose = current ?? throw new InvalidDataException("a setting outside any pose or key");
        // ToList finishes the reading first: a continuation line that names its own pose would
        // otherwise add to the list being enumerated. One level of replacing is enough, as
        // recorded words are already replaced.
        foreach (string setting in settings.SelectMany(word => poses.GetValueOrDefault(word) ?? [word]).ToList())
        {
            currentWords?.Add(setting);
            if (setting.Split('=') is [var target, var value])
                Set(pose, target, value);
            else if (setting[0] is '+' or '-')
                pose[(setting[1..], Channel.Shown)] = setting[0] == '+' ? 1 : 0;
            else
                throw new InvalidDataException($"no pose '{setting}'");
        }
    }

    static void Set(Pose pose, string target, string value)
    {
        bool adds = target.EndsWith('+');
        string[] parts = target.TrimEnd('+').Split('.');
        float[] numbers = Drawing.Numbers(value);
        // The count of numbers picks the channels when no channel is named: two move the piece,
        // and a third turns it as well.
        string[] channels = (parts.ElementAtOrDefault(1), numbers.Length) switch
        {
            (null, 1) => [Channel.Turn],
            (null, 2) => [Channel.X, Channel.Y],
            (null, 3) => [Channel.X, Channel.Y, Channel.Turn],
            ("scale", 1 or 2) => [Channel.ScaleX, Channel.ScaleY],
            (Channel.X or Channel.Y or Channel.Opacity or Channel.Bend, 1) => [parts[1]],
            _ => throw new InvalidDataException($"cannot set '{target}' to '{value}'"),
        };
        for (int i = 0; i < channels.Length; i++)
        {
            var key = (parts[0], channels[i]);
            // The remainder lets a single scale number serve both axes. With "+=", "arm=5"
            // followed by "arm+=10" leaves a turn of 15.
            pose[key] = numbers[i % numbers.Length] + (adds ? pose.Value(key) : 0);
        }
    }
}
