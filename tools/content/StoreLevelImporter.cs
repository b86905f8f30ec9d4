/*
 * Builds the store's level assets from YAML. Import reads the goods and customers first, then the
 * shelves, which are checked against the goods, and last each level, which is checked against all
 * three. The readers throw ContentErrorException at a slip, and Import, Each, Catch or ReadShelves
 * turns it into an item of the shared error list, so one bad entry does not hide slips in the
 * others. Dictionaries here are keyed by bare names such as "milk", while the assets hold prefixed
 * addresses such as "goods/milk".
 */
using System.Text.RegularExpressions;
using Vornix.Engine;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Scenes;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// The store's levels from levels/store: the goods, the customers and the shelves each in a file of their own, and
/// one file per level. Each level becomes one data asset with what it uses written out, after checks that name the
/// file and line of every slip.
/// </summary>
static partial class StoreLevelImporter
{
    public const string Folder = "levels/store";
    public const string GoodsFile = "goods.yaml", CustomersFile = "customers.yaml", ShelvesFile = "shelves.yaml";

    /// <summary>
    /// Put before a bare name to form the address stored in an asset. ReadLevel compares such
    /// addresses when it prices the offers, so goods, slots and offers must all use the same
    /// prefix.
    /// </summary>
    const string GoodsPrefix = "goods/", CustomerPrefix = "customers/";

    /// <summary>
    /// The list ReadLevel passes to CheckKeys. A setting that ReadLevel comes to read must be added
    /// here as well.
    /// </summary>
    static readonly string[] LevelKeys =
    [
        "shelf", "chapter", "totalTime", "targetSales", "orderItemTypeCount", "maxCountLimit", "customerInterval",
        "enterTalkDelay", "byeTalkDelay", "satisfiedDelay", "customerEnterAnimSpeed", "customerExitAnimSpeed",
        "autoConfirm", "whaleRatio", "isFeasibleOnly", "batchInterval", "gauge", "customers", "pools",
        "onePlusOne", "twoPlusOne", "onlyOne",
    ];

    sealed record Goods(StoreLevelAsset.Goods Asset, YamlNode Node);

    /// <summary>
    /// Boards keep the slots as laid out, with prefixed addresses. Capacity adds up the units of
    /// each kind over all boards, keyed by bare name. Levels on the same shelf share these objects,
    /// so nothing may change them once the shelf is read.
    /// </summary>
    sealed record Shelf(List<List<StoreLevelAsset.Slot>> Boards, YamlNode Node, Dictionary<string, int> Capacity);

    /// <summary>True for the files of the store's folder, which this importer reads.</summary>
    public static bool Owns(string relative) => relative.StartsWith(Folder + "/", StringComparison.Ordinal) && relative.EndsWith(".yaml", StringComparison.Ordinal);

    /// <summary>
    /// Imports the store's files; <paramref name="pictures"/> gives the GUID of every picture the build made, by
    /// address, so that the levels name the pictures as the catalog does.
    /// </summary>
    public static List<(AssetEntry Entry, ContentError Origin)> Import(string contentFolder, IReadOnlyList<string> files, IReadOnlyDictionary<string, string> pictures, OutputFolder output, List<ContentError> errors)
    {
        var made = new List<(AssetEntry, ContentError)>();
        // A project without store files is no error, so this returns before the three shared files
        // are asked for.
        if (files.Count == 0)
            return made;
        string Full(string relative) => Path.Combine(contentFolder, relative);
        string Display(string relative) => Path.Combine(contentFolder, relative);
        // Load looks names up here and not on disk, so a shared file counts as present only if the
        // caller listed it.
        var have = files.ToHashSet(StringComparer.Ordinal);
        // Gives null both for a file that is not listed and for one that fails to load, after
        // adding the error. The readers pass that null on, and Import goes on with an empty
        // dictionary.
        YamlFile? Load(string name)
        {
            var relative = $"{Folder}/{name}";
            if (!have.Contains(relative))
            {
                errors.Add(new ContentError(Display(relative), 0, 0, $"the store's levels need this file beside them"));
                return null;
            }
            try
            {
                return YamlFile.Load(Full(relative), Display(relative));
            }
            catch (ContentErrorException e)
            {
                errors.Add(e.Error);
                return null;
            }
        }
        // Goods must be read before shelves, because ReadShelf looks every slot's goods up in this
        // dictionary.
        var goods = Catch(errors, () => ReadGoods(Load(GoodsFile), pictures, errors)) ?? [];
        var customers = Catch(errors, () => ReadCustomers(Load(CustomersFile), pictures, errors)) ?? [];
        // Names of shelves that failed. ReadShelves fills it and ReadLevel consults it, so it has
        // to be passed to both.
        var broken = new HashSet<string>(StringComparer.Ordinal);
        var shelves = Catch(errors, () => ReadShelves(Load(ShelvesFile), goods, errors, broken)) ?? [];
        foreach (var relative in files)
        {
            // Cuts off the folder and its slash, 12 + 1 characters: "levels/store/day1.yaml" gives
            // "day1.yaml". This relies on each path starting with the folder, as Owns demands.
            var name = relative[(Folder.Length + 1)..];
            if (name is GoodsFile or CustomersFile or ShelvesFile)
                continue;
            if (name.Contains('/'))
            {
                errors.Add(new ContentError(Display(relative), 0, 0, "store levels stand directly in levels/store"));
                continue;
            }
            // The try stands inside the loop, so a level that fails is reported and left out while
            // the levels after it are still written.
            try
            {
                var file = YamlFile.Load(Full(relative), Display(relative));
                // A level on a shelf that failed has nothing more to say than the shelf's own error.
                if (ReadLevel(file, goods, customers, shelves, broken) is not { } level)
                    continue;
                // The address is the path without its extension, such as "levels/store/day1", so
                // renaming a level file changes its address.
                var address = relative[..^".yaml".Length];
                var path = GeneratedAssets.PathOf(address);
                output.Write(path, ContentLoaders.Write(level));
                // The origin is a ContentError with an empty message, used only for the place it
                // carries: the level's root node, or 0,0 if there is none.
                made.Add((GeneratedAssets.Entry(address, ContentLoaders.StoreLevelKind, path), file.Root is { } root ? file.ErrorAt(root, "") : new ContentError(Display(relative), 0, 0, "")));
            }
            catch (ContentErrorException e)
            {
                errors.Add(e.Error);
            }
        }
        return made;
    }

    /// <summary>Reads one entry; a slip in it is reported and the others are still read.</summary>
    static void Each(List<ContentError> errors, Action read)
    {
        try
        {
            read();
        }
        catch (ContentErrorException e)
        {
            errors.Add(e.Error);
        }
    }

    /// <summary>
    /// Runs a whole reader and gives null if it throws. Each deals with slips inside single
    /// entries; this takes what ends the whole file, such as a root that is not the expected list.
    /// </summary>
    static T? Catch<T>(List<ContentError> errors, Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (ContentErrorException e)
        {
            errors.Add(e.Error);
            return null;
        }
    }

    static Dictionary<string, Goods>? ReadGoods(YamlFile? file, IReadOnlyDictionary<string, string> pictures, List<ContentError> errors)
    {
        // Load has already reported why the file is absent, so no second error is added here.
        if (file is null)
            return null;
        var result = new Dictionary<string, Goods>(StringComparer.Ordinal);
        foreach (var node in file.RootSequence("a list of goods").Children)
        {
            // An entry that throws never reaches the dictionary, so shelves and offers that name
            // it are then told that no such goods exist.
            Each(errors, () =>
            {
                var map = file.Mapping(node, "goods with a name, a key and a price");
                file.CheckKeys(map, "name", "key", "price", "id");
                var name = Name(file, map, "name", node);
                var price = YamlFile.Find(map, "price") is { } p ? file.WholeNumber(p) : throw file.Fail(node, "goods need a \"price\" in won");
                if (price < 0)
                    throw file.Fail(YamlFile.Find(map, "price")!, "a price cannot be below 0");
                // Picture addresses are worked out from the name, so goods need no picture setting
                // of their own but must be named like their art.
                var picture = StoreArt.GoodsPicture(name);
                var icon = StoreArt.GoodsIcon(name);
                // Both addresses must be checked before the initializer below indexes the
                // dictionary. A missing key there would raise KeyNotFoundException, which Each
                // does not catch, and the message would name no line.
                foreach (var art in new[] { picture, icon })
                    if (!pictures.ContainsKey(art))
                        throw file.Fail(YamlFile.Find(map, "name")!, $"\"{name}\" has no picture {art}.svg");
                // Two YAML keys read differently from what they suggest: "key" becomes the asset's
                // Name, and "id" is a true or false flag that becomes AgeCheck, false when left
                // out.
                var goods = new StoreLevelAsset.Goods
                {
                    Address = GoodsPrefix + name,
                    Sprite = pictures[picture],
                    Icon = pictures[icon],
                    Name = YamlFile.Find(map, "key") is { } k ? file.String(k) : throw file.Fail(node, "goods need the \"key\" of their name"),
                    Price = price,
                    AgeCheck = YamlFile.Find(map, "id") is { } id && Flag(file, id),
                };
                // The first entry with a name is kept, and a later one is reported and dropped.
                if (!result.TryAdd(name, new Goods(goods, node)))
                    throw file.Fail(node, $"\"{name}\" is listed twice");
            });
        }
        return result;
    }

    static Dictionary<string, StoreLevelAsset.Customer>? ReadCustomers(YamlFile? file, IReadOnlyDictionary<string, string> pictures, List<ContentError> errors)
    {
        if (file is null)
            return null;
        var result = new Dictionary<string, StoreLevelAsset.Customer>(StringComparer.Ordinal);
        foreach (var node in file.RootSequence("a list of customers").Children)
        {
            Each(errors, () =>
            {
                var map = file.Mapping(node, "a customer with a name");
                file.CheckKeys(map, "name", "female", "young");
                var name = Name(file, map, "name", node);
                // Every face is checked before any is looked up. StoreArt.Faces has to include the
                // three faces used below, or a missing picture would surface as an uncaught lookup
                // failure instead of an error at the customer's name.
                foreach (var face in StoreArt.Faces)
                    if (!pictures.ContainsKey(StoreArt.Face(name, face)))
                        throw file.Fail(YamlFile.Find(map, "name")!, $"\"{name}\" has no picture {StoreArt.Face(name, face)}.svg");
                var customer = new StoreLevelAsset.Customer
                {
                    Address = CustomerPrefix + name,
                    Neutral = pictures[StoreArt.Face(name, CustomerImage.Face.Neutral)],
                    Happy = pictures[StoreArt.Face(name, CustomerImage.Face.Happy)],
                    Angry = pictures[StoreArt.Face(name, CustomerImage.Face.Angry)],
                    Female = YamlFile.Find(map, "female") is { } f && Flag(file, f),
                    Young = YamlFile.Find(map, "young") is { } y && Flag(file, y),
                };
                // As with goods, the first customer of a name stays and the repeated one is
                // reported.
                if (!result.TryAdd(name, customer))
                    throw file.Fail(node, $"\"{name}\" is listed twice");
            });
        }
        return result;
    }

    /// <summary>
    /// Splits a slot into goods and units: "milk 4" gives item "milk" and units "4". The space is
    /// required, so "milk4" does not match. The item allows the same characters as SlotName, so
    /// that goods with a valid name can be put on a shelf.
    /// </summary>
    [GeneratedRegex(@"^(?<item>[a-z0-9-]+)\s+(?<units>\d+)$")]
    private static partial Regex SlotPattern();

    static Dictionary<string, Shelf>? ReadShelves(YamlFile? file, Dictionary<string, Goods> goods, List<ContentError> errors, HashSet<string> broken)
    {
        if (file is null)
            return null;
        var result = new Dictionary<string, Shelf>(StringComparer.Ordinal);
        foreach (var (key, value) in file.RootMapping("shelves by name, each a list of boards").Children)
        {
            var name = file.String(key);
            // This does the work of Each but also records the name in broken, which keeps levels
            // on a failed shelf from adding errors of their own.
            try
            {
                result.Add(name, ReadShelf(file, name, key, value, goods, result));
            }
            catch (ContentErrorException e)
            {
                errors.Add(e.Error);
                broken.Add(name);
            }
        }
        return result;
    }

    /// <summary>
    /// Reads one shelf and throws at its first slip, so a shelf is either complete or missing. The
    /// result dictionary is only searched here for a shelf of the same name; ReadShelves does the
    /// adding.
    /// </summary>
    static Shelf ReadShelf(YamlFile file, string name, YamlNode key, YamlNode value, Dictionary<string, Goods> goods, Dictionary<string, Shelf> result)
    {
        var boards = new List<List<StoreLevelAsset.Slot>>();
        var capacity = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var boardNode in file.Sequence(value, "boards, each a list of slots").Children)
        {
            var board = new List<StoreLevelAsset.Slot>();
            foreach (var slotNode in file.Sequence(boardNode, "slots such as \"milk 4\"").Children)
            {
                // Trimmed because the pattern is anchored at both ends and would refuse outer
                // spaces in a quoted slot.
                var text = file.String(slotNode).Trim();
                var match = SlotPattern().Match(text);
                if (!match.Success)
                    throw file.Fail(slotNode, $"a slot is goods and units, such as \"milk 4\", not \"{text}\"");
                var item = match.Groups["item"].Value;
                if (!goods.ContainsKey(item))
                    throw file.Fail(slotNode, $"no goods are called \"{item}\"{Suggestions.Hint(item, goods.Keys)}");
                var units = int.Parse(match.Groups["units"].Value, System.Globalization.CultureInfo.InvariantCulture);
                if (units < 1)
                    throw file.Fail(slotNode, "a slot holds at least one unit");
                board.Add(new StoreLevelAsset.Slot { Item = GoodsPrefix + item, Units = units });
                // The same goods may fill several slots: "milk 4" on one board and "milk 2" on
                // another give a capacity of 6. The offers are checked against this total, not
                // against single slots.
                capacity[item] = capacity.GetValueOrDefault(item) + units;
            }
            boards.Add(board);
        }
        // Single empty boards are allowed; only a shelf with no slot at all is refused.
        if (boards.Count == 0 || boards.All(b => b.Count == 0))
            throw file.Fail(value, $"the shelf \"{name}\" holds no goods");
        // Capacity has one entry per kind, so goods spread over many slots still take up one till
        // button.
        if (capacity.Count > StoreLevelAsset.TillButtonCount)
            throw file.Fail(value, $"the shelf \"{name}\" holds {capacity.Count} kinds of goods, but the till has only {StoreLevelAsset.TillButtonCount} buttons");
        if (result.ContainsKey(name))
            throw file.Fail(key, $"a shelf \"{name}\" is given twice");
        return new Shelf(boards, value, capacity);
    }

    /// <summary>
    /// Checks one level and fills its asset, throwing at the first slip. Null means only that the
    /// level's shelf is in broken and has been reported already.
    /// </summary>
    static StoreLevelAsset? ReadLevel(YamlFile file, Dictionary<string, Goods> goods, Dictionary<string, StoreLevelAsset.Customer> customers,
        Dictionary<string, Shelf> shelves, HashSet<string> broken)
    {
        var map = file.RootMapping("a store level");
        file.CheckKeys(map, LevelKeys);
        // The new asset's own values are the fallbacks for most settings below, so changing a
        // default in StoreLevelAsset changes every level that leaves that key out.
        var level = new StoreLevelAsset();
        float Positive(string key, float fallback)
        {
            if (YamlFile.Find(map, key) is not { } node)
                return fallback;
            var value = file.Number(node);
            return value > 0 ? value : throw file.Fail(node, $"\"{key}\" must be above 0");
        }
        int AtLeastOne(string key, int fallback)
        {
            if (YamlFile.Find(map, key) is not { } node)
                return fallback;
            var value = file.WholeNumber(node);
            return value >= 1 ? value : throw file.Fail(node, $"\"{key}\" must be at least 1");
        }
        float NotNegative(string key, float fallback)
        {
            if (YamlFile.Find(map, key) is not { } node)
                return fallback;
            var value = file.Number(node);
            return value >= 0 ? value : throw file.Fail(node, $"\"{key}\" cannot be below 0");
        }
        // A missing switch is false whatever the new asset started with, unlike the numeric
        // helpers, which take a fallback.
        bool Switch(string key) => YamlFile.Find(map, key) is { } node && Flag(file, node);

        var shelfNode = YamlFile.Find(map, "shelf") ?? throw file.Fail(map, "a level needs a \"shelf\"");
        var shelfName = file.String(shelfNode);
        // This must come before the lookup below, since a failed shelf may be missing from shelves
        // and would then be reported a second time as unknown.
        if (broken.Contains(shelfName))
            return null;
        if (!shelves.TryGetValue(shelfName, out var shelf))
            throw file.Fail(shelfNode, $"no shelf is called \"{shelfName}\"{Suggestions.Hint(shelfName, shelves.Keys)}");
        level.Shelf = shelf.Boards;
        level.Chapter = YamlFile.Find(map, "chapter") is { } chapter ? file.WholeNumber(chapter) : 0;
        level.TotalTime = Positive("totalTime", level.TotalTime);
        level.TargetSales = AtLeastOne("targetSales", level.TargetSales);
        level.OrderItemTypeCount = AtLeastOne("orderItemTypeCount", level.OrderItemTypeCount);
        level.MaxCountLimit = AtLeastOne("maxCountLimit", level.MaxCountLimit);
        level.CustomerInterval = NotNegative("customerInterval", level.CustomerInterval);
        level.EnterTalkDelay = NotNegative("enterTalkDelay", level.EnterTalkDelay);
        level.ByeTalkDelay = NotNegative("byeTalkDelay", level.ByeTalkDelay);
        level.SatisfiedDelay = NotNegative("satisfiedDelay", level.SatisfiedDelay);
        level.CustomerEnterAnimSpeed = Positive("customerEnterAnimSpeed", level.CustomerEnterAnimSpeed);
        level.CustomerExitAnimSpeed = Positive("customerExitAnimSpeed", level.CustomerExitAnimSpeed);
        level.AutoConfirm = Switch("autoConfirm");
        level.IsFeasibleOnly = Switch("isFeasibleOnly");
        level.WhaleRatio = NotNegative("whaleRatio", 0);
        // NotNegative has checked the lower end. A value above 1 can only come from the file, as
        // the fallback is 0, so the key is certain to be found for the error.
        if (level.WhaleRatio > 1)
            throw file.Fail(YamlFile.Find(map, "whaleRatio")!, "\"whaleRatio\" is a chance from 0 to 1");
        if (YamlFile.Find(map, "batchInterval") is { } interval)
        {
            var pair = file.Numbers(interval, 2, "least and most seconds");
            // Equal ends are allowed: [3, 3] and [3, 8] pass, while [8, 3] and [-1, 3] are
            // refused. Without the key both limits keep the asset's defaults.
            if (pair[0] < 0 || pair[1] < pair[0])
                throw file.Fail(interval, "the batch interval is [least, most] seconds, least not above most");
            (level.BatchCustomerIntervalMin, level.BatchCustomerIntervalMax) = (pair[0], pair[1]);
        }
        if (YamlFile.Find(map, "gauge") is { } gaugeNode)
        {
            var gauge = file.Mapping(gaugeNode, "the gauge's colours: fill, back, damage");
            file.CheckKeys(gauge, "fill", "back", "damage");
            string Colour(string key, string fallback)
            {
                if (YamlFile.Find(gauge, key) is not { } node)
                    return fallback;
                var text = file.String(node);
                // Parsing serves only as a check; the asset keeps the text as written in the file.
                return Color.TryParseHex(text, out _) ? text : throw file.Fail(node, $"\"{text}\" is no colour; write it as #RRGGBB");
            }
            level.GaugeFgColor = Colour("fill", level.GaugeFgColor);
            level.GaugeBgColor = Colour("back", level.GaugeBgColor);
            level.GaugeDamageColor = Colour("damage", level.GaugeDamageColor);
        }

        // Bare names of all customers that any pool mentions. People adds to it on each call, so
        // the default pool and the three weighted ones must be read before level.Customers is
        // built from it.
        var used = new HashSet<string>(StringComparer.Ordinal);
        List<string> People(YamlNode node)
        {
            var names = new List<string>();
            foreach (var item in file.Sequence(node, "customers").Children)
            {
                var name = file.String(item);
                if (!customers.ContainsKey(name))
                    throw file.Fail(item, $"no customer is called \"{name}\"{Suggestions.Hint(name, customers.Keys)}");
                names.Add(CustomerPrefix + name);
                used.Add(name);
            }
            return names;
        }
        var defaultPoolNode = YamlFile.Find(map, "customers");
        level.CustomerPool = defaultPoolNode is null ? [] : People(defaultPoolNode);
        var weighted = false;
        if (YamlFile.Find(map, "pools") is { } poolsNode)
        {
            var pools = file.Mapping(poolsNode, "pools: normal, special, unique");
            file.CheckKeys(pools, "normal", "special", "unique");
            // Reads one pool, or gives null if its key is absent. A missing weight counts as 0,
            // and a pool of weight 0 may be empty, but one with a weight must have someone to
            // draw.
            StoreLevelAsset.Pool? Pool(string key)
            {
                if (YamlFile.Find(pools, key) is not { } node)
                    return null;
                var pool = file.Mapping(node, "a pool with a weight and its customers");
                file.CheckKeys(pool, "weight", "customers");
                var weight = YamlFile.Find(pool, "weight") is { } w ? file.Number(w) : 0;
                if (weight < 0)
                    throw file.Fail(YamlFile.Find(pool, "weight")!, "a weight cannot be below 0");
                var members = YamlFile.Find(pool, "customers") is { } c ? People(c) : [];
                if (weight > 0 && members.Count == 0)
                    throw file.Fail(node, $"the {key} pool has a weight but no customers");
                // Set once any pool has a weight above 0. The check after this block then lets the
                // default pool be empty.
                weighted |= weight > 0;
                return new StoreLevelAsset.Pool { Weight = weight, Customers = members };
            }
            level.NormalPool = Pool("normal");
            level.SpecialPool = Pool("special");
            level.UniquePool = Pool("unique");
        }
        // Without weights every customer comes from the default pool; a level must have someone to come in.
        if (level.CustomerPool.Count == 0 && !weighted)
            throw file.Fail(defaultPoolNode ?? map, "the level's customer pool is empty");

        // Reads the goods of one offer as addresses. The divisor is the size of a bundle, and the
        // shelf's total must split into whole bundles: for two plus one, 9 units pass, but 8 are
        // refused because 8 % 3 is 2. A divisor of 1 skips that test.
        List<string> Offer(string key, int divisor)
        {
            if (YamlFile.Find(map, key) is not { } node)
                return [];
            var names = new List<string>();
            foreach (var item in file.Sequence(node, "goods").Children)
            {
                var name = file.String(item);
                if (!goods.ContainsKey(name))
                    throw file.Fail(item, $"no goods are called \"{name}\"{Suggestions.Hint(name, goods.Keys)}");
                if (!shelf.Capacity.TryGetValue(name, out var units))
                    throw file.Fail(item, $"\"{name}\" is on offer but not on the shelf \"{shelfName}\"");
                if (divisor > 1 && units % divisor != 0)
                    throw file.Fail(item, $"\"{name}\" is on the {key} offer, but the shelf holds {units} of it, which is not a multiple of {divisor}");
                names.Add(GoodsPrefix + name);
            }
            return names;
        }
        level.OnePlusOne = Offer("onePlusOne", 2);
        level.TwoPlusOne = Offer("twoPlusOne", 3);
        level.OnlyOne = Offer("onlyOne", 1);

        // Only the goods on this shelf are written into the level, not the whole goods list. The
        // lookup cannot miss, because ReadShelf accepted only goods found in this same dictionary.
        level.Items = [.. shelf.Capacity.Keys.Select(k => goods[k].Asset)];
        // Sorted because a HashSet promises no order; the same customers then come out in the same
        // sequence on each build.
        level.Customers = [.. used.Order(StringComparer.Ordinal).Select(n => customers[n])];
        // Adds up what the full shelf sells for. With 8 units, one plus one charges for 8 / 2 = 4;
        // with 9 units, two plus one charges for 9 / 3 * 2 = 6. Offer has made sure that these
        // divisions leave no remainder. Goods in onlyOne count at full price, and the cast to long
        // keeps units times price from overflowing int.
        var value = shelf.Capacity.Sum(c =>
        {
            var address = GoodsPrefix + c.Key;
            var paid = level.OnePlusOne.Contains(address) ? c.Value / 2 : level.TwoPlusOne.Contains(address) ? c.Value / 3 * 2 : c.Value;
            return (long)paid * goods[c.Key].Asset.Price;
        });
        // Prices may be 0, so a shelf can be well formed and still earn nothing; such a level is
        // refused.
        if (value <= 0)
            throw file.Fail(shelfNode, $"the shelf \"{shelfName}\" is worth nothing at this level's prices and offers");
        return level;
    }

    /// <summary>
    /// Reads a required name and checks its form. The whole entry is passed as node so that a
    /// missing key still has a place to point at; a badly formed name is reported at its own value.
    /// </summary>
    static string Name(YamlFile file, YamlMappingNode map, string key, YamlNode node)
    {
        var name = YamlFile.Find(map, key) is { } n ? file.String(n) : throw file.Fail(node, $"an entry needs a \"{key}\"");
        return SlotName().IsMatch(name) ? name : throw file.Fail(YamlFile.Find(map, key)!, $"\"{name}\" is not a name of lower-case letters, digits and hyphens");
    }

    /// <summary>
    /// Names go into asset and picture addresses and are matched by SlotPattern, so allowing
    /// another character here means allowing it there too.
    /// </summary>
    [GeneratedRegex("^[a-z0-9-]+$")]
    private static partial Regex SlotName();

    /// <summary>
    /// Compares the text exactly, so "True" or "1" is an error and not a silent false.
    /// </summary>
    static bool Flag(YamlFile file, YamlNode node) => file.String(node) switch
    {
        "true" or "yes" => true,
        "false" or "no" => false,
        var other => throw file.Fail(node, $"expected true or false, not \"{other}\""),
    };
}
