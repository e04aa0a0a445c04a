/*
 * Runs a chain of timed waits, each of which adds one made-up rival to the list until four rows
 * stand there and the race is started. OnShow puts the local racer in first and begins the chain
 * with AddPlayer, and Adding then calls AddPlayer again for the next wait. Closing the panel does
 * not cancel a wait, but sets a flag that ends the chain when the wait is over.
 */
namespace Glennor.Game;

/// <summary>A quick match: three rivals join one by one, as if over the network, and then the race starts.</summary>
public sealed class MatchPanel : BasePanel
{
    public sealed class PlayerMatch(string name)
    {
        public string Match_name = name;
    }

    /// <summary>
    /// Split at spaces, since 司徒 has two characters; the space ending each piece keeps the surnames
    /// on both sides of a join apart. 周 and 倪 stand here twice and so are drawn twice as often.
    /// </summary>
    const string Surnames =
        "白 毕 卞 蔡 曹 岑 常 车 陈 成 程 池 邓 丁 范 方 樊 闫 倪 周 费 冯 符 元 袁 岳 云 曾 詹 张 章 赵 郑 钟 周 邹 朱 褚 庄 卓 傅 甘 高 葛 龚 古 关 郭 韩 何 贺 洪 " +
        "侯 胡 华 黄 霍 姬 简 江 姜 蒋 金 康 柯 孔 赖 郎 乐 雷 黎 李 连 廉 梁 廖 林 凌 刘 柳 龙 卢 鲁 陆 路 吕 罗 骆 马 梅 孟 莫 母 穆 倪 宁 欧 区 潘 彭 蒲 皮 齐 戚 钱 强 秦 " +
        "丘 邱 饶 任 沈 盛 施 石 时 史 司徒 苏 孙 谭 汤 唐 陶 田 童 涂 王 危 韦 卫 魏 温 文 翁 巫 邬 吴 伍 武 席 夏 萧 谢 辛 邢 徐 许 薛 严 颜 杨 叶 易 殷 尤 于 余 俞 虞";

    const string GivenNames =
        "震南洛栩嘉光琛潇闻鹏宇斌威汉火科技梦琪忆柳之召腾飞慕青问兰尔岚元香初夏沛菡傲珊曼文乐菱痴珊恨玉惜香寒新柔语蓉海安夜蓉涵柏水桃醉蓝春语琴从彤傲晴语菱碧彤元霜怜梦紫寒妙彤曼易南莲紫翠雨寒易烟如萱若南寻真晓亦向珊慕灵以蕊寻雁映易雪柳孤岚笑霜海云凝天沛珊寒云冰旋宛儿绿真盼晓霜碧凡夏菡曼香若烟半梦雅绿冰蓝灵槐平安书翠翠风香巧代云梦曼幼翠友巧听寒梦柏醉易访旋亦玉凌萱访卉怀亦笑蓝春翠靖柏夜蕾冰夏梦松书雪乐枫念薇靖雁寻春恨山从寒忆香觅波静曼凡旋以亦念露芷蕾千帅新波代真新蕾雁玉冷卉紫千琴恨天傲芙盼山怀蝶冰山柏翠萱恨松问旋南白易问筠如霜半芹丹珍冰彤亦寒寒雁怜云寻文乐丹翠柔谷山之瑶冰露尔珍谷雪乐萱涵菡海莲傲蕾青槐洛冬易梦惜雪宛海之柔夏青妙菡春竹痴梦紫蓝晓巧幻柏元风冰枫访蕊南春芷蕊凡蕾凡柔安蕾天荷含玉书雅琴书瑶春雁从安夏槐念芹怀萍代曼幻珊谷丝秋翠白晴海露代荷含玉书蕾听访琴灵雁秋春雪青乐瑶含烟涵双平蝶雅蕊傲之灵薇绿春含蕾梦蓉初丹听听蓉语芙夏彤凌瑶忆翠幻灵怜菡紫南依珊妙竹访烟怜蕾映寒友绿冰萍惜霜凌香芷蕾雁卉迎梦元柏代萱紫真千青凌寒紫安寒安怀蕊秋荷涵雁以山凡梅盼曼翠彤谷新巧冷安千萍冰烟雅友绿南松诗云飞风寄灵书芹幼蓉以蓝笑寒忆寒秋烟芷巧水香映之醉波幻莲夜山芷卉向彤小玉幼";

    static readonly string[] s_surnames = Surnames.Split(' ');

    /// <summary>The match shown last; its names outlive it, since the racers are made after it has closed.</summary>
    public static MatchPanel? matchPanel;

    /// <summary>
    /// The local racer must stay first, because SpawnRivals skips one entry and gives the rest to
    /// the rivals in order.
    /// </summary>
    public List<PlayerMatch> playerMatch = [];

    SceneObject content = null!, gridObj = null!;
    bool m_closed;

    public static int SurnameCount => s_surnames.Length;

    public override void OnInit() => (skinPath, layer) = (nameof(MatchPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        matchPanel = this;
        content = skin.Find("PlayerPanel/Scroll View/Viewport/Content")!;
        gridObj = skin.Find("PlayerPanel/Grid")!;
        gridObj.SetActive(false);
        playerMatch = [];
        OnClick("Button", Close);
        var me = new PlayerMatch(MyGameInfo.N_name);
        playerMatch.Add(me);
        AddPlayer(3);
        GenerateItem(me);
    }

    public override void OnClose() => m_closed = true;

    public void AddPlayer(float time) => _ = Adding(time);

    public void GenerateItem(PlayerMatch racer)
    {
        var row = gridObj.Instantiate(content);
        row.Name = racer.Match_name;
        row.Tag = "ItemData";
        row.SetActive(true);
        row.LocalScale = Vector3.One;
        row.Find<Label>("Text").Text = racer.Match_name;
    }

    /// <summary>A surname of the table, and two given-name characters.</summary>
    public static string GetChinessName(RandomStream? rng = null)
    {
        rng ??= Rng.Cosmetic;
        // The upper bound of Range is excluded, so the lengths fit as they are. The two characters
        // are drawn independently and may be the same.
        return s_surnames[rng.Range(0, s_surnames.Length)] + GivenNames[rng.Range(0, GivenNames.Length)]
            + GivenNames[rng.Range(0, GivenNames.Length)];
    }

    async Task Adding(float time)
    {
        await Delay.Milliseconds((int)(time * 1000));
        if (m_closed)
            return;

        var racer = new PlayerMatch(GetChinessName());
        playerMatch.Add(racer);
        GenerateItem(racer);
        var next = Rng.Cosmetic.Range(3f, 6f);
        // The rows include the local racer's: the first two rivals make 2 and 3 and the wait goes
        // on, the third makes 4 and the race starts, 9 to 15 seconds after opening.
        if (content.Children.Count <= 3)
        {
            AddPlayer(next);
            return;
        }

        // Set before the start, since the spawning code reads it to choose between rivals and room
        // racers.
        GameMain.IsMatchMatch = true;
        GUIMatchButton.match?.SkiStart();
        Close();
    }
}
