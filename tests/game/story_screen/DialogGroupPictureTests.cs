/*
 * Draws each pairing of scene and language through Draw, which builds a DialogGroupRig, loads the
 * pictures, places the speakers, types the line to its end, then measures the text and saves a
 * PNG. Names and Lines supply the words, and Pictures crosses ten scenes with three languages into
 * 30 cases. A scene name does several jobs: it picks a branch of the switch and names the saved
 * file, and in the default branch it is also the key of the line and part of a method name.
 */
using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// Draws the story screen's dialogue group with the game's own pictures, with one, two and three speakers and in
/// each balloon look, in the three languages, and checks that every text fits its box. The pictures are left in a
/// folder under the temporary folder for a person to look at.
/// </summary>
[Collection(Tests.Core.RuntimeCollection.Name)]
public sealed class DialogGroupPictureTests
{
    /// <summary>
    /// The folder is the same on each run, so the pictures can be found in one place.
    /// </summary>
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "vornix-story-pictures");

    /// <summary>
    /// Its keys are the languages that Pictures runs through. A language added here also needs its
    /// texts in Lines and a background picture with its suffix.
    /// </summary>
    static readonly Dictionary<string, (string Tamsi, string Jun, string Bora)> Names = new()
    {
        ["ko"] = ("탐시", "준", "보라"),
        ["en"] = ("Tamsi", "Jun", "Bora"),
        ["es"] = ("Tamsi", "Jun", "Bora"),
    };

    /// <summary>
    /// Apart from "normal", the inner keys are the names of the balloon scenes. Each "chat" line
    /// must start with Bora's name from Names, a colon and a space, because the trio scene cuts off
    /// exactly that many characters.
    /// </summary>
    static readonly Dictionary<string, Dictionary<string, string>> Lines = new()
    {
        ["ko"] = new()
        {
            ["normal"] = "오늘부터 이 편의점의 저녁은 내가 책임진다! …그런데 계산대는 어떻게 켜는 거지?",
            ["thinking"] = "(점장님은 분명 여덟 시에 온다고 하셨는데…)",
            ["shouting"] = "잠깐만요! 거스름돈 두고 가셨어요!",
            ["megaphone"] = "손님 여러분, 오늘 밤 삼각김밥은 하나 사면 하나 더!",
            ["whispering"] = "쉿… 창고에서 무슨 소리 났지?",
            ["chat"] = "보라: 오늘 첫 출근 어때? 사진 보내줘!",
        },
        ["en"] = new()
        {
            ["normal"] = "From today, the evening shift at this store is mine! …But how do I switch on the till?",
            ["thinking"] = "(The manager said he'd be here at eight, didn't he…)",
            ["shouting"] = "Wait! You left your change behind!",
            ["megaphone"] = "Attention, shoppers: tonight every rice ball is buy one, get one free!",
            ["whispering"] = "Shh… did something just move in the stockroom?",
            ["chat"] = "Bora: How's your first shift? Send me a photo!",
        },
        ["es"] = new()
        {
            ["normal"] = "¡Desde hoy, el turno de tarde de esta tienda es mío! …Pero ¿cómo se enciende la caja?",
            ["thinking"] = "(El encargado dijo que llegaría a las ocho, ¿no…?)",
            ["shouting"] = "¡Espere! ¡Se olvidó el cambio!",
            ["megaphone"] = "Atención, clientes: ¡esta noche, bolas de arroz al dos por uno!",
            ["whispering"] = "Chis… ¿algo se ha movido en el almacén?",
            ["chat"] = "Bora: ¿Qué tal tu primer turno? ¡Mándame una foto!",
        },
    };

    public static TheoryData<string, string> Pictures()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Names.Keys)
            foreach (var scene in new[] { "single", "couple", "trio", "thinking", "shouting", "megaphone", "whispering", "chat", "balloon", "right" })
                data.Add(scene, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_dialogue_group_draws_each_layout_with_its_text_inside_the_box(string scene, string language) =>
        Draw(scene, language, 1280, 640);

    /// <summary>
    /// Repeats one case in 16:9, where the others use 2:1, to show that the layout does not depend
    /// on the window's shape.
    /// </summary>
    [Fact]
    public void The_dialogue_group_keeps_its_layout_in_a_wide_window() => Draw("couple", "es", 1920, 1080);

    static void Draw(string scene, string language, int width, int height)
    {
        Directory.CreateDirectory(Folder);
        using var rig = new DialogGroupRig(language, width, height, rightSide: scene == "right");
        // The Korean background has the bare key; the other languages add their code to it, as in
        // "store-front-dusk.es".
        var background = Load(rig, language == "ko" ? "art/backgrounds/store-front-dusk" : $"art/backgrounds/store-front-dusk.{language}");
        rig.Background.Sprite = background;
        rig.Background.Color = Color.White;
        // The fitter makes the background cover the whole window without stretching it, so it
        // needs the picture's real ratio. The cast keeps the division from dropping the fraction
        // if both sizes are whole numbers.
        rig.Background.Object.Components.Add(new AspectRatioFitter { AspectMode = AspectMode.EnvelopeParent, AspectRatio = (float)background.Width / background.Height });

        var (tamsiName, junName, boraName) = Names[language];
        var tamsi = rig.AddActor("Tamsi", Load(rig, "art/portraits/tamsi/smile"));
        var jun = rig.AddActor("Jun", Load(rig, "art/portraits/jun/neutral"));
        var bora = rig.AddActor("Bora", Load(rig, "art/portraits/bora/smile"));
        var group = rig.Group;
        var lines = Lines[language];
        // The single and couple scenes keep this pair; the other branches replace it.
        var (speaker, text) = (tamsiName, lines["normal"]);
        switch (scene)
        {
            case "single":
                group.SetSinglePortrait(new SubtitlesRequestInfo(tamsi, new Line { text = text }, null, null), isRightSide: false);
                break;
            case "couple":
                group.HandleAdditionalActorInfo(new SubtitlesRequestInfo(tamsi, jun, 0, false), isRightSide: false);
                break;
            // Jun says Bora's chat line without its opening name: "Bora" has 4 letters, so 4 + 2 =
            // 6 characters, "Bora: ", are cut. In Korean the name has 2 and the cut is 4.
            case "trio":
                (speaker, text) = (junName, lines["chat"][(boraName.Length + 2)..]);
                group.HandleAdditionalActorInfo(new SubtitlesRequestInfo(jun, tamsi, bora, 0, false), isRightSide: false);
                group.FocusActorBetweenTrioLeft(jun, null, null);
                break;
            case "right":
                // The right-hand box: its speaker stands on the right and its name tag sits on its right end.
                (speaker, text) = (junName, lines["whispering"]);
                group.HandleAdditionalActorInfo(new SubtitlesRequestInfo(jun, bora, 0, true), isRightSide: true);
                group.FocusActorBetweenCoupleRight(jun, bora);
                break;
            // Two texts show at once: Bora shouts from a balloon at her portrait on the left,
            // while Jun, on the right, whispers in the message box.
            case "balloon":
                group.SetSinglePortrait(new SubtitlesRequestInfo(jun, new Line { text = "?!" }, null, null), isRightSide: true);
                group.SpeakerPortraitGroupLeft.ShowSingleActor(bora, new Line { portraitBalloon = true, meta = "shouting" }, false);
                group.SpeakerPortraitGroupLeft.PortraitBalloonText = lines["shouting"];
                (speaker, text) = (junName, lines["whispering"]);
                break;
            default:
                group.SetSinglePortrait(new SubtitlesRequestInfo(tamsi, new Line { text = text }, null, null), isRightSide: scene is "chat" or "whispering");
                (speaker, text) = (scene == "chat" ? boraName : tamsiName, lines[scene]);
                // Builds the method name from the scene, so "thinking" calls SetThinkingMode. The
                // compiler does not see this link: after renaming a mode method, the case fails
                // only when it runs.
                typeof(NormalDialogGroup).GetMethod($"Set{char.ToUpperInvariant(scene[0])}{scene[1..]}Mode")!.Invoke(group, null);
                break;
        }
        // An icon, or a face of the speaker as the story gives it, which the disc shows by its head.
        var emoji = scene is "single" or "shouting" ? Load(rig, "art/ui/heart") : scene == "right" ? Load(rig, "art/portraits/jun/surprised") : null;
        // The group's own effect layer, with the star that bursts once.
        if (scene == "megaphone")
            group.UpdateSpriteEffectImage(new SubtitlesRequestInfo(tamsi, new Line { spriteEffectName = "1" }, null, null));
        group.StartTypeMessageTrain(speaker, text, group, emoji, 0, 0, null);
        // The text is measured and drawn after the last character is out, and a further second
        // lets running animations move on before the picture is taken.
        rig.FinishTyping();
        rig.StepSeconds(1);

        Assert.True(group.MessageTextTmp.TextInfo.Fits, $"The line does not fit the box: {text}");
        Assert.True(group.SpeakerTextLabel.TextInfo.Fits, $"The name does not fit its tag: {speaker}");
        // Text that fits only by shrinking must not pass, so the size it ended up with has a lower
        // limit as well.
        Assert.True(group.MessageTextTmp.TextInfo.FontSize >= Theme.SmallText);
        // Looks at the sprite that the box holds, not the one loaded above: a tall portrait must
        // have become a square, to within 1 pixel.
        if (emoji is not null)
            Assert.Equal(group.DialogMessageBox.MessageEmoji.Sprite!.Width, group.DialogMessageBox.MessageEmoji.Sprite.Height, 1f);
        // The wide drawing is saved as "couple-es-1920x1080", which keeps it from replacing the
        // usual "couple-es".
        var suffix = width == 1280 ? "" : $"-{width}x{height}";
        rig.Host.Draw();
        rig.Save(Path.Combine(Folder, $"{scene}-{language}{suffix}.png"));
    }

    static Sprite Load(DialogGroupRig rig, string key)
    {
        // Loading goes on while the host is stepped, so the wait has to step it. IsDone only says
        // that the load has ended; one that ended without a sprite is reported with its cause on
        // the last line.
        var handle = Assets.LoadAsync<Sprite>(key);
        Assert.True(rig.Host.StepUntil(() => handle.IsDone, 60), $"'{key}' did not load.");
        return handle.Result ?? throw new InvalidOperationException($"'{key}' did not load: {handle.OperationException?.Message}");
    }
}
