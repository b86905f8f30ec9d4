using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// One ball of the board: its kind, its cell, its neighbours up and down the column, and the place it glides to.
/// Removing a ball drops the balls above it one cell and brings a new one in at the top of the column.
/// </summary>
public sealed class Ball : Component
{
    /// <summary>Degrees a second that the selection ring turns.</summary>
    public const float RingDegreesPerSecond = 36;

    GridCoords coords;
    int ballType;
    Vector3 targetLocalPositionVelocity;

    /// <summary>The disc of each kind (index = kind), unless the group gives the level's own.</summary>
    public IReadOnlyList<Sprite?> BallMaterials { get; init; } = [];

    /// <summary>An icon per kind, only for the kind a ball draws when it is made.</summary>
    public IReadOnlyList<Sprite?> BallIconSprites { get; init; } = [];

    public SpriteRenderer? SphereMeshRenderer { get; init; }
    public SpriteRenderer? IconMeshRenderer { get; init; }
    public SpriteRenderer? SelectedMeshRenderer { get; init; }

    [MinMaxSlider(0, 1)]
    public float TargetLocalPositionSmoothTime { get; set; } = 0.1f;

    public GridCoords Coords => coords;
    public int BallType => ballType;
    public Ball? UpperBall { get; private set; }
    public Ball? LowerBall { get; private set; }
    public Vector3 TargetLocalPosition { get; private set; }

    /// <summary>Taken off the board; its object lasts until the end of the frame, and taking it off again does nothing.</summary>
    public bool IsRemoved { get; private set; }
    public BallGroup? BallGroup { get; private set; }

    Sprite? sprite, pushSprite;

    /// <summary>The ring shows, and the icon is the pushed one, while the ball is part of the dragged link.</summary>
    public bool Selected
    {
        get => SelectedMeshRenderer?.Enabled ?? false;
        set
        {
            if (SelectedMeshRenderer is not null)
                SelectedMeshRenderer.Enabled = value;
            if (IconMeshRenderer is not null)
                IconMeshRenderer.Sprite = value ? pushSprite : sprite;
        }
    }

    protected override void Awake()
    {
        UpdateRefs();
        var materials = BallGroup?.BallMaterialList is { Count: > 0 } level ? level.Count : BallMaterials.Count;
        var kinds = Math.Min(BallGroup?.MaxBallTypeCount ?? 1, materials);
        var kind = GameRandom.Range(0, Math.Max(kinds, 1));
        var icon = kind < BallIconSprites.Count ? BallIconSprites[kind] : null;
        SetBallType(kind, icon, icon);
        if (SelectedMeshRenderer is not null)
            SelectedMeshRenderer.Enabled = false;
    }

    /// <summary>Works out the cell, the neighbours, the target and the group from the ball's place among its siblings.</summary>
    public void UpdateRefs()
    {
        var i = Object.SiblingIndex;
        coords = GridCoords.FromSiblingIndex(i);
        var siblings = Object.Parent;
        UpperBall = siblings is not null && i + GridCoords.BoardSize < siblings.ChildCount
            ? siblings.GetChild(i + GridCoords.BoardSize).GetComponent<Ball>()
            : null;
        LowerBall = siblings is not null && i >= GridCoords.BoardSize
            ? siblings.GetChild(i - GridCoords.BoardSize).GetComponent<Ball>()
            : null;
        TargetLocalPosition = Transform.LocalPosition;
        BallGroup = GetComponentInParent<BallGroup>();
    }

    /// <summary>Gives the ball a kind: the kind's disc and the icons it shows when not and when part of a link.</summary>
    public void SetBallType(int kind, Sprite? normal, Sprite? pushed)
    {
        ballType = kind;
        var materials = BallGroup?.BallMaterialList is { Count: > 0 } level ? level : BallMaterials;
        if (SphereMeshRenderer is not null && materials.Count > 0)
            SphereMeshRenderer.Sprite = materials[kind];
        sprite = normal;
        pushSprite = pushed;
        if (IconMeshRenderer is not null)
            IconMeshRenderer.Sprite = Selected ? pushed : normal;
    }

    /// <summary>
    /// Takes the ball off the board: a new ball enters above the top of the column, every ball above this one takes
    /// the place of the one below it, and this one goes at the end of the frame, keeping its kind until then.
    /// </summary>
    public void OnDestroyBall()
    {
        // A board cleared in the frame of a link would otherwise collapse the link's columns a second time.
        if (IsRemoved)
            return;
        IsRemoved = true;
        var top = this;
        while (top.UpperBall is not null)
            top = top.UpperBall;
        if (Singleton.Get<BallGroup>() is { } group && top.Object.Parent is { } parent)
        {
            var made = group.BallPrefab();
            parent.Children.Add(made);
            var fresh = made.GetComponent<Ball>() ?? throw new InvalidOperationException("The ball template has no ball.");
            group.SetToNewRandomBall(fresh);
            fresh.coords = top.coords + new GridCoords(0, 1);
            var step = top.LowerBall is { } below ? top.Transform.LocalPosition - below.Transform.LocalPosition : Vector3.UnitY;
            fresh.Transform.LocalPosition = top.Transform.LocalPosition + step;
            fresh.TargetLocalPosition = fresh.Transform.LocalPosition;
            fresh.UpperBall = null;
            fresh.LowerBall = top;
            top.UpperBall = fresh;
            top = fresh;
        }
        // From the top down, so that each ball reads the place of the one below before that one moves.
        for (var ball = top; ball != this && ball.LowerBall is { } below; ball = below)
        {
            ball.TargetLocalPosition = below.TargetLocalPosition;
            ball.coords = below.coords;
        }
        if (LowerBall is not null)
            LowerBall.UpperBall = UpperBall;
        if (UpperBall is not null)
            UpperBall.LowerBall = LowerBall;
        // Gone from the board now, though the object stays until the end of the frame.
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        Object.Destroy();
    }

    public void OnConsumeBall() => OnDestroyBall();

    protected override void Update()
    {
        if (BallGroup is not { EnableBallUpdate: true })
            return;
        Transform.LocalPosition = Mathf.SmoothDamp(Transform.LocalPosition, TargetLocalPosition, ref targetLocalPositionVelocity,
            TargetLocalPositionSmoothTime, float.PositiveInfinity, Time.Delta);
        if (SelectedMeshRenderer is not null)
            SelectedMeshRenderer.Transform.LocalRotationDegrees += RingDegreesPerSecond * Time.Delta;
    }
}
