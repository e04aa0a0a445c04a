namespace Glennor.Game;

/// <summary>One exchange of the market's shop tab.</summary>
public sealed class ShopData : Component
{
    public enum Data_CountType { coin, gemlet, prop_1, prop_2, prop_3 }

    public enum Data_GetCountType { coin, gemlet, prop_1, prop_2, prop_3 }

    public string Data_name = "";
    public string Data_describe = "";
    public Data_CountType Data_counttype;
    public int Data_count;
    public Data_GetCountType Data_getcounttype;
    public int Data_getcount;

    /// <summary>Pictures, kept as images whose look the rows copy.</summary>
    public Image? Date_sprite, Date_countsprite;
}

/// <summary>One move of Gemlets between this device and the account, of which a device may make a few.</summary>
public sealed class PropSubData : Component
{
    public enum Data_PropType { coin, gemlet, onlinegemlet }

    public enum Data_CountType { coin, hoverboard, scorebooster, headstart }

    public string Data_name = "";
    public string Data_describe = "";
    public Data_PropType data_PropType;
    public Data_CountType data_CountType;
    public int Data_limit;
    public int Data_count;
    public Image? Date_sprite;
}
