namespace Vornix.Game.Minigames.Store;

/// <summary>
/// The stored form of one store level as the content build writes it: the level's settings with the goods, the
/// customers and the shelf it uses written out in full, so that the level loads on its own. Goods and customers are
/// named by their content address, which keeps them one object across levels.
/// </summary>
public sealed class StoreLevelAsset
{
    /// <summary>The till has this many goods buttons; a level may not sell more kinds.</summary>
    public const int TillButtonCount = 8;

    public float TotalTime { get; set; } = 200;
    public int OrderItemTypeCount { get; set; } = 1;
    public int MaxCountLimit { get; set; } = 2;
    public float CustomerInterval { get; set; } = 2.5f;
    public int TargetSales { get; set; } = 20000;
    public string GaugeFgColor { get; set; } = "#0000FFFF";
    public string GaugeBgColor { get; set; } = "#FFFFFFFF";
    public string GaugeDamageColor { get; set; } = "#FF0000FF";
    public float EnterTalkDelay { get; set; } = 1;
    public float ByeTalkDelay { get; set; } = 1;
    public float SatisfiedDelay { get; set; } = 1;
    public float CustomerEnterAnimSpeed { get; set; } = 1;
    public float CustomerExitAnimSpeed { get; set; } = 1;
    public bool AutoConfirm { get; set; }
    public float WhaleRatio { get; set; }
    public bool IsFeasibleOnly { get; set; }
    public int Chapter { get; set; }
    public float BatchCustomerIntervalMin { get; set; } = 10;
    public float BatchCustomerIntervalMax { get; set; } = 20;

    public List<Goods> Items { get; set; } = [];
    public List<Customer> Customers { get; set; } = [];

    /// <summary>Addresses of the customers of the default pool.</summary>
    public List<string> CustomerPool { get; set; } = [];

    public Pool? NormalPool { get; set; }
    public Pool? SpecialPool { get; set; }
    public Pool? UniquePool { get; set; }

    public List<string> OnePlusOne { get; set; } = [];
    public List<string> TwoPlusOne { get; set; } = [];
    public List<string> OnlyOne { get; set; } = [];

    /// <summary>The shelf from its top board down; each board holds its slots from left to right.</summary>
    public List<List<Slot>> Shelf { get; set; } = [];

    /// <summary>One kind of goods: its address, the GUIDs of its pictures, its name key, its price and whether it needs an ID.</summary>
    public sealed class Goods
    {
        public string Address { get; set; } = "";
        public string Sprite { get; set; } = "";
        public string Icon { get; set; } = "";
        public string Name { get; set; } = "";
        public int Price { get; set; }
        public bool AgeCheck { get; set; }
    }

    /// <summary>One customer: the GUIDs of the three faces and the two facts the shift asks.</summary>
    public sealed class Customer
    {
        public string Address { get; set; } = "";
        public string Neutral { get; set; } = "";
        public string Happy { get; set; } = "";
        public string Angry { get; set; } = "";
        public bool Female { get; set; }
        public bool Young { get; set; }
    }

    /// <summary>A weighted customer pool.</summary>
    public sealed class Pool
    {
        public float Weight { get; set; }
        public List<string> Customers { get; set; } = [];
    }

    /// <summary>One slot: which goods and how many units it holds.</summary>
    public sealed class Slot
    {
        public string Item { get; set; } = "";
        public int Units { get; set; }
    }
}
