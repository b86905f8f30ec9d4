using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Dialogue;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>The short forms of the story files: each fills in the node that its key stands for.</summary>
sealed partial class StoryTreeReader
{
    const int MaxOptions = ConfirmPopupNode.ButtonCount;
    const int MaxStaged = 3;

    /// <summary>A line: its speaker, and perhaps the expression shown with it, its balloon and who stands beside.</summary>
    void Say(StoryNode story, YamlNode value, YamlMappingNode map)
    {
        SetActor(story, value);
        var line = (MyStatementNode)story.Node;
        if (YamlFile.Find(map, FaceKey) is { } face)
        {
            var speaker = file.String(value);
            if (speaker == StoryContext.Instigator)
                throw file.Fail(face, "the instigator has no portraits; name the speaker to give the line a face");
            line.statement.emojiRef = context.Asset(file, face, PortraitFolder + PortraitFolderOf(speaker) + "/" + file.String(face));
        }
        if (YamlFile.Find(map, BalloonKey) is { } balloon)
            line.statementBalloon = Balloon(balloon);
        if (YamlFile.Find(map, WithKey) is { } with)
        {
            var others = Names(with, 2, "one or two actors who stand beside the speaker");
            (line._additionalActorName1, line._additionalActorParameterID1) = (others[0], ActorParameter.IdOf(others[0]));
            if (others.Count > 1)
                (line._additionalActorName2, line._additionalActorParameterID2) = (others[1], ActorParameter.IdOf(others[1]));
        }
    }

    /// <summary>An actor's portraits are in the folder of their name: "Store Owner" in store-owner.</summary>
    static string PortraitFolderOf(string actor) => actor.ToLowerInvariant().Replace(' ', '-');

    StatementBalloon Balloon(YamlNode value)
    {
        var name = file.String(value);
        return Enum.GetNames<StatementBalloon>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<StatementBalloon>(found)
            : throw file.Fail(value, $"no balloon \"{name}\"{Suggestions.Hint(name, Enum.GetNames<StatementBalloon>())}; the balloons are {string.Join(", ", Enum.GetNames<StatementBalloon>())}");
    }

    /// <summary>A choice: its title (empty for the usual one), its message in the line's keys, and its options.</summary>
    void Choice(StoryNode story, YamlNode value, YamlMappingNode map)
    {
        var choice = (ConfirmPopupNode)story.Node;
        if (value is YamlMappingNode title)
        {
            var text = context.Translated(file, title, "titleText");
            choice.titleText = text.Korean.Text;
            story.Texts.Add(text);
        }
        else if (file.String(value).Length > 0)
            throw file.Fail(value, "a choice's value is its title in ko, en and es, or nothing for the usual title");
        var options = YamlFile.Find(map, OptionsKey) is { } list ? file.Sequence(list, "options, each with ko, en and es") : throw file.Fail(map, $"a choice needs its \"{OptionsKey}\"");
        if (options.Children.Count is 0 or > MaxOptions)
            throw file.Fail(list, $"a choice has 1 to {MaxOptions} options, not {options.Children.Count}");
        story.OptionOutputs = [];
        for (var i = 0; i < options.Children.Count; i++)
        {
            var option = file.Mapping(options.Children[i], "an option: ko, en and es, and perhaps its cost and what follows it");
            file.CheckKeys(option, [.. LineKeys, CostKey, ThenKey]);
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var text = StoryContext.Translated(file, option, option, $"button{number}Text");
            story.Texts.Add(text);
            SetField(story, $"button{number}Text", text.Korean.Text);
            if (YamlFile.Find(option, CostKey) is { } cost)
                SetField(story, $"button{number}Cost", file.WholeNumber(cost) is var gems and >= 0 ? gems : throw file.Fail(cost, "a cost is a number of gems, 0 or more"));
            story.OptionOutputs.Add(YamlFile.Find(option, ThenKey));
        }
    }

    /// <summary>Three actors stand as a trio; one or two as a couple.</summary>
    static string StagingKind(YamlNode value) => value is YamlSequenceNode { Children.Count: MaxStaged } ? nameof(TrioActorNode) : nameof(CoupleActorNode);

    /// <summary>One, two or three actors on stage: one stands alone, two as a couple, three as a trio.</summary>
    void Portraits(StoryNode story, YamlNode value)
    {
        var names = Names(value, MaxStaged, "one, two or three actors");
        if (story.Node is TrioActorNode trio)
        {
            (trio.actorName1, trio.actorName2, trio.actorName3) = (names[0], names[1], names[2]);
            return;
        }
        var couple = (CoupleActorNode)story.Node;
        couple.actorName1 = names[0];
        // A couple whose second place names nobody stages the first actor alone.
        couple.actorName2 = names.Count > 1 ? names[1] : "";
    }

    /// <summary>Actors' default sides: a mapping of names to left or right.</summary>
    void Sides(StoryNode story, YamlNode value)
    {
        var entries = new List<ActorPositionData>();
        foreach (var (key, side) in file.Mapping(value, "actors and their sides, such as \"Tamsi: left\"").Children)
        {
            var name = file.String(key);
            context.Actor(file, key, name);
            var right = file.String(side) switch
            {
                "left" => false,
                "right" => true,
                _ => throw file.Fail(side, "a side is left or right"),
            };
            entries.Add(new ActorPositionData { actorName = name, actorParameterID = ActorParameter.IdOf(name), rightSide = right });
        }
        ((ActorPositionNode)story.Node).actorPositionDataList = [.. entries];
    }

    /// <summary>A picture in the middle of the screen, perhaps with a caption in the line's keys.</summary>
    void Picture(StoryNode story, YamlNode value)
    {
        Presenter(story, value, CenterImageActor, readValue: false);
        var picture = context.Asset(file, value, file.String(value));
        var line = (MyStatementNode)story.Node;
        (line.emojiRef, line.emoji) = (picture, picture);
        line.statement.text = "";
    }

    /// <summary>A band of typed text across the screen; "big" for the large one.</summary>
    void Banner(StoryNode story, YamlNode value)
    {
        var size = file.String(value);
        if (size is not ("" or "big"))
            throw file.Fail(value, "a banner is plain (nothing after \"banner:\") or \"big\"");
        Presenter(story, value, size == "big" ? BigBannerActor : BannerActor, readValue: false);
    }

    /// <summary>
    /// A new place: its picture, and the dialogue box put away until the next line, so that no line of the last place
    /// shows over it; the story goes on by itself once the picture is in. <c>hideDialog: false</c> beside it keeps the
    /// box, <c>autoNext: false</c> waits for a tap.
    /// </summary>
    void NewPlace(StoryNode story, YamlNode value)
    {
        SetField(story, "spriteRef", Background(value));
        var place = (BackgroundNode)story.Node;
        place.hideDialog = true;
        place.autoNext = true;
    }

    /// <summary>The chapter's title card; its line leaves the dialogue box with it, so the next scene starts clear.</summary>
    void ChapterTitle(StoryNode story, YamlNode value)
    {
        Presenter(story, value, ChapterTitleActor);
        ((MyStatementNode)story.Node).hideOnExit = true;
    }

    /// <summary>A line spoken by one of the screen's presenters rather than a person.</summary>
    void Presenter(StoryNode story, YamlNode value, string actor, bool readValue = true)
    {
        if (readValue && file.String(value).Length > 0)
            throw file.Fail(value, "this form takes nothing after its key; give its text in ko, en and es");
        context.Actor(file, value, actor);
        story.Node.actorName = actor;
        ((MyStatementNode)story.Node).statement.text = "";
    }

    /// <summary>The diary: open or close it, or write a day's entry given in the line's keys.</summary>
    void Diary(StoryNode story, YamlNode value)
    {
        var diary = (DiaryNode)story.Node;
        var command = file.String(value);
        diary.command = Enum.GetNames<DiaryNodeCommand>().FirstOrDefault(n => string.Equals(n, command, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<DiaryNodeCommand>(found)
            : throw file.Fail(value, "the diary opens, closes or writes: \"diary: open\", \"diary: close\" or \"diary: write\"");
        if (YamlFile.Find(story.Source, DayKey) is { } day)
            diary.diaryDay = file.WholeNumber(day) is var n and >= 1 and <= 10 ? n : throw file.Fail(day, "a diary day is 1 to 10");
        if (diary.command == DiaryNodeCommand.Write && !LineKeys.Any(k => YamlFile.Find(story.Source, k) is not null))
            throw file.Fail(value, "a written entry needs its text in ko, en and es");
    }

    /// <summary>One actor name or a list of them, each one the story screen has.</summary>
    List<string> Names(YamlNode value, int most, string what)
    {
        var items = value is YamlSequenceNode list ? list.Children.ToList() : [value];
        if (items.Count == 0 || items.Count > most)
            throw file.Fail(value, $"expected {what}");
        var names = new List<string>();
        foreach (var item in items)
        {
            var name = file.String(item);
            context.Actor(file, item, name);
            names.Add(name);
        }
        return names;
    }
}
