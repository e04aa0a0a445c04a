namespace Glennor.Game;

/// <summary>One racer of an online race.</summary>
public sealed class HumanInfo
{
    public string id = "";
    public string name = "";
    public string CharName = "";
    public double x;
    public double y;
    public double z;
    public int Meters;
}
