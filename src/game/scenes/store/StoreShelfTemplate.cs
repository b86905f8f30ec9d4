/*
 * Builds the object tree for one level's shelf from its boards and item definitions. Build gives
 * each board an equal share of the height and spreads its slots along the ledge; MakeSlot fills a
 * slot with one image per unit and adds the star made by CorrectSparkle. The slots of all boards
 * end up in one flat list, top board first and left to right, held by a StoreItemSlotGroup on the
 * shelf. The unit images get no sprite here; each StoreItemSlot2 receives them together with its
 * item definition.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Minigames.Store;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// A level's shelf: boards from the top down, each a recess with a ledge, its slots spread from left to right and
/// every slot a row of pictures, one per unit.
/// </summary>
public static class StoreShelfTemplate
{
    public static readonly Color Recess = Color.Hex("#D9B98F");
    public static readonly Color Ledge = Color.Hex("#FFF9F0");

    /// <summary>
    /// A unit is 112 * 0.8 = 89.6 wide. UnitOverlap is a share of that width, so neighbouring units
    /// start 89.6 * 0.92, about 82.4, apart.
    /// </summary>
    const float BoardGap = 14, LedgeHeight = 22, SidePad = 16, UnitHeight = 112, UnitOverlap = 0.08f, SlotGap = 24;

    /// <summary>The shelf's art keeps goods at this width to height.</summary>
    const float UnitAspect = 0.8f;

    /// <summary>
    /// An empty list of boards gives a shelf with no boards and an empty slot group.
    /// </summary>
    public static SceneObject Build(List<List<StoreLevelAsset.Slot>> boards, IReadOnlyDictionary<string, MinigameItemDef> items)
    {
        var slots = new List<StoreItemSlot2>();
        var shelf = new SceneObject("Store Item Slot Group");
        var count = Math.Max(1, boards.Count);
        for (var b = 0; b < boards.Count; b++)
        {
            var board = new SceneObject($"Board {b + 1}");
            // Anchors count from the bottom, hence the 1 minus. With three boards the first spans
            // 2/3 to 1 and the last 0 to 1/3. The float operands matter, as whole-number division
            // would round these shares down to 0.
            board.Rect.AnchorMin = new Vector2(0, 1 - (b + 1f) / count);
            board.Rect.AnchorMax = new Vector2(1, 1 - (float)b / count);
            // Each board is 14 shorter than its share, which leaves that gap between neighbours.
            board.Rect.SizeDelta = new Vector2(0, -BoardGap);
            board.Children.Add(new SceneObject("Recess") { Components = { Face(Recess, Theme.SmallCorner / 2) } }.Fill(SidePad, LedgeHeight / 2, SidePad, 0));
            board.Children.Add(new SceneObject("Ledge") { Components = { Face(Ledge, LedgeHeight / 3) } }.Band(top: false, LedgeHeight));
            var row = boards[b];
            var unitWidth = UnitHeight * UnitAspect;
            // The first unit counts in full and each further one adds 0.92 of a width: three units
            // take 89.6 * 2.84, about 254.5.
            var widths = row.Select(s => unitWidth * (1 + (s.Units - 1) * (1 - UnitOverlap))).ToList();
            for (var i = 0; i < row.Count; i++)
            {
                // An item missing from the dictionary does not stop the build; its slot gets a
                // null definition.
                var slot = MakeSlot(row[i], items.GetValueOrDefault(row[i].Item), unitWidth);
                // Slots spread over the board: the first at the left end, the last at the right end.
                var x = row.Count == 1 ? 0.5f : (float)i / (row.Count - 1);
                slot.Object.Rect.AnchorMin = slot.Object.Rect.AnchorMax = new Vector2(x, 0);
                // The pivot equals the anchor, so the first slot is held by its left edge and the
                // last by its right, and neither sticks out past the board.
                slot.Object.Rect.Pivot = new Vector2(x, 0);
                // The shift is 40 inward at the left end, 0 in the middle and -40 at the right
                // end. Goods stand at 22 - 2 = 20, sunk slightly into the ledge.
                slot.Object.Rect.AnchoredPosition = new Vector2((0.5f - x) * 2 * (SidePad + SlotGap), LedgeHeight - 2);
                slot.Object.Rect.SizeDelta = new Vector2(widths[i], UnitHeight);
                board.Children.Add(slot.Object);
                slots.Add(slot);
            }
            shelf.Children.Add(board);
        }
        shelf.Components.Add(new StoreItemSlotGroup { slotList = [.. slots] });
        return shelf.Fill();
    }

    /// <summary>
    /// Units must not be negative, since it sizes the array; zero gives a slot without pictures.
    /// </summary>
    static StoreItemSlot2 MakeSlot(StoreLevelAsset.Slot slot, MinigameItemDef? item, float unitWidth)
    {
        var images = new Image?[slot.Units];
        var obj = new SceneObject($"Slot {slot.Item}");
        // A clear face makes the whole slot a place to tap.
        obj.Components.Add(new Image { Color = Color.Clear });
        for (var u = 0; u < slot.Units; u++)
        {
            // Pictures ignore taps so that these land on the slot's clear face.
            var image = new Image { PreserveAspect = true, RaycastTarget = false };
            images[u] = image;
            var unit = new SceneObject($"Unit {u + 1}") { Components = { image } };
            unit.Rect.AnchorMin = unit.Rect.AnchorMax = unit.Rect.Pivot = new Vector2(0, 0);
            unit.Rect.AnchoredPosition = new Vector2(u * unitWidth * (1 - UnitOverlap), 0);
            unit.Rect.SizeDelta = new Vector2(unitWidth, UnitHeight);
            obj.Children.Add(unit);
        }
        var (sparkleObject, sparkle) = CorrectSparkle();
        // Added after the units so that the star is drawn over them.
        obj.Children.Add(sparkleObject);
        var component = new StoreItemSlot2 { storeItemList = images, itemDef = item, correctSelectionSparkle = sparkle };
        obj.Components.Add(component);
        return component;
    }

    const float SparkleSeconds = 0.5f;
    const string SparkleIdle = "Idle";

    /// <summary>A sun-coloured star over the slot that bursts out and fades when a unit is handed over rightly.</summary>
    static (SceneObject, CorrectSelectionSparkle) CorrectSparkle()
    {
        var star = new Image { Sprite = Art.Sprite(StoreArt.Star), Color = Theme.Sun, Recolor = true, PreserveAspect = true, RaycastTarget = false };
        var obj = new SceneObject("Correct Sparkle") { Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false } } };
        // The scale and rotation tracks below find this child by the name "Star", so the two must
        // match.
        obj.Children.Add(new SceneObject("Star") { Components = { star } }.Fill());
        // Idle holds the group at alpha 0. The trigger's name also names its state and clip, and
        // an exit time of 1 returns to Idle when the burst has played to its end.
        var animator = new Animator
        {
            Controller = new AnimatorController
            {
                States =
                {
                    new AnimatorState(SparkleIdle, new AnimationClip(SparkleIdle) { Tracks = [Tracks.Alpha("", new Key(0, 0))] }),
                    new AnimatorState(CorrectSelectionSparkle.SparkleTrigger, new AnimationClip(CorrectSelectionSparkle.SparkleTrigger)
                    {
                        Tracks =
                        [
                            Tracks.Alpha("", new Key(0, 1), new Key(SparkleSeconds, 0)),
                            Tracks.Scale("Star", new Key(0, 0.5f), new Key(SparkleSeconds, 1.4f)),
                            Tracks.Rotation("Star", new Key(0, 0), new Key(SparkleSeconds, -45)),
                        ],
                    }),
                },
                Transitions =
                {
                    new AnimatorTransition(null, CorrectSelectionSparkle.SparkleTrigger) { Trigger = CorrectSelectionSparkle.SparkleTrigger },
                    new AnimatorTransition(CorrectSelectionSparkle.SparkleTrigger, SparkleIdle) { ExitTime = 1 },
                },
            },
        };
        var sparkle = new CorrectSelectionSparkle { animator = animator };
        obj.Components.Add(animator);
        obj.Components.Add(sparkle);
        return (obj.Centered(UnitHeight, UnitHeight), sparkle);
    }
}
