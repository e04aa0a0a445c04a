/*
 * Cuts the written bars of a track into steps with a start and a length in beats. Append can be
 * called for line after line: Bars and Steps carry over, so each line goes on where the last one
 * ended. Score reads both when it plays a section.
 */
namespace Glennor.Baker;

/// <summary>A track's bars in one section, read into timed steps. Times are in beats.</summary>
sealed class Phrase(ScriptLine firstLine)
{
    public ScriptLine FirstLine => firstLine;
    public List<Step> Steps { get; } = [];
    public int Bars { get; private set; }

    public void Append(ScriptLine line, int beatsPerBar)
    {
        foreach (string bar in string.Join(' ', line.Words).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length == 0 || (cells.Length % beatsPerBar != 0 && beatsPerBar % cells.Length != 0))
                throw line.Error($"the bar '{bar.Trim()}' has {cells.Length} steps, which do not fit {beatsPerBar} beats");
            // With 4 beats to the bar, 8 cells last 0.5 beats each, and "C4,E4" in one of them
            // makes two steps of 0.25.
            double cellBeats = (double)beatsPerBar / cells.Length;
            foreach (var (index, cell) in cells.Index())
            {
                var parts = cell.Split(',');
                double beats = cellBeats / parts.Length;
                for (int part = 0; part < parts.Length; part++)
                    Add(new Step(line, parts[part], Bars * beatsPerBar + index * cellBeats + part * beats, beats));
            }
            Bars++;
        }
    }

    void Add(Step step)
    {
        // The held step may come from an earlier bar or line. A "." rest is kept as a step too, so
        // a "-" after it lengthens the rest.
        if (step.Text != "-")
            Steps.Add(step);
        else if (Steps.Count > 0)
            Steps[^1] = Steps[^1] with { Beats = Steps[^1].Beats + step.Beats };
        else
            throw step.Line.Error("'-' has no note to hold");
    }

    public sealed record Step(ScriptLine Line, string Text, double Start, double Beats);
}
