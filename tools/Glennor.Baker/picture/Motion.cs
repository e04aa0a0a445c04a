/*
 * Holds an animation's options and key poses and computes the pose at any frame. Keys are added in
 * rising order, and at least one must exist before PoseAt is called. PoseAt finds the keys on both
 * sides through Key, which carries a loop past its ends, and eases between them with the tangents
 * that Slope gives.
 */
namespace Glennor.Baker;

/// <summary>An animation as written: key poses at frame numbers, from which every frame's pose is blended.</summary>
sealed class Motion
{
    readonly bool linear;

    public Motion(string name, string[] options)
    {
        Name = name;
        Options = options;
        foreach (string option in options)
        {
            switch (option.Split('='))
            {
                // A count below 1 fails the condition and ends up as an unknown option.
                case ["frames", var count] when Drawing.ParseNumber(count) >= 1:
                    FrameCount = (int)Drawing.ParseNumber(count);
                    break;
                case ["fps", var fps]:
                    Fps = Drawing.ParseNumber(fps);
                    break;
                // "loop" sets both flags, "hold" only Holds, and "once" neither.
                case ["loop" or "hold" or "once"]:
                    Loops = option == "loop";
                    Holds = option != "once";
                    break;
                case ["linear"]:
                    linear = true;
                    break;
                default:
                    throw new InvalidDataException($"unknown option '{option}'");
            }
        }
    }

    public string Name { get; }

    public string[] Options { get; }

    public int FrameCount { get; } = 1;

    public float Fps { get; } = 15;

    public bool Loops { get; } = true;

    public bool Holds { get; } = true;

    public List<(float Frame, Pose Pose)> Keys { get; init; } = [];

    // A loop with a key at its very end goes there instead of back to its first key: that is how a wheel turns.
    bool Wraps => Loops && Keys[^1].Frame < FrameCount;

    public void AddKey(float frame, Pose pose)
    {
        // A key may sit at FrameCount itself, one past the last frame, which is how a loop is kept
        // from wrapping.
        if (frame > FrameCount || (Keys.Count == 0 ? frame != 0 : frame <= Keys[^1].Frame))
            throw new InvalidDataException("keys must start at 0, rise, and stay within the frames");
        Keys.Add((frame, pose));
    }

    public Pose PoseAt(int frame)
    {
        int index = Keys.FindLastIndex(key => key.Frame <= frame);
        var (from, to) = (Key(index), Key(index + 1));
        float span = to.Frame - from.Frame;
        // Past the last key of a motion that does not wrap, both keys are the same. The key's own
        // pose is returned here, not a copy.
        if (span <= 0)
            return from.Pose;

        float t = (frame - from.Frame) / span;
        var pose = new Pose(from.Pose);
        // Shown is not blended: the copy keeps the earlier key's value until the next key is
        // reached.
        foreach (var channel in from.Pose.Keys.Union(to.Pose.Keys).Where(key => key.Channel != Channel.Shown))
        {
            float start = from.Pose.Value(channel);
            float change = to.Pose.Value(channel) - start;
            // A cubic Hermite curve. With level slopes, a change of 10 has reached 1.5625 at t =
            // 0.25, where a linear one would be at 2.5.
            float eased = change * t * t * (3 - 2 * t)
                + span * t * (1 - t) * (Slope(index, channel) * (1 - t) - Slope(index + 1, channel) * t);
            pose[channel] = start + (linear ? change * t : eased);
        }

        return pose;
    }

    (float Frame, Pose Pose) Key(int index)
    {
        if (!Wraps)
            return Keys[Math.Clamp(index, 0, Keys.Count - 1)];

        // With keys at 0, 4 and 8 of 12 frames, index 3 is the first key at frame 12 and index -1
        // is the last key at frame -4.
        int lap = (int)MathF.Floor((float)index / Keys.Count);
        var (frame, pose) = Keys[index - lap * Keys.Count];
        return (frame + lap * FrameCount, pose);
    }

    // Level wherever the value turns or rests, so that no frame overshoots the keys.
    float Slope(int index, (string, string) channel)
    {
        var (before, at, after) = (Key(index - 1), Key(index), Key(index + 1));
        float rise = at.Pose.Value(channel) - before.Pose.Value(channel);
        float next = after.Pose.Value(channel) - at.Pose.Value(channel);
        // A harmonic mean, which leans to the gentler side: rises of 4 and 8 over 4 frames each
        // give 2 / (1 + 0.5) = 1.33 per frame. At the ends of a motion that does not wrap, one
        // rise is 0 and so is the slope.
        return rise * next <= 0 ? 0 : 2 / ((at.Frame - before.Frame) / rise + (after.Frame - at.Frame) / next);
    }
}
