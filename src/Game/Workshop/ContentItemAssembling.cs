using System.Numerics;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// One scroller cell: owns one component group of the level (its index among the cells is the group's index),
/// raises the group's next piece when a drag starts, hovers it over the board, snaps it onto its target, and puts
/// everything back when the drop misses.
/// </summary>
public sealed class ContentItemAssembling : Behaviour
{
    /// <summary>The workshop controller.</summary>
    public GameManager? GMref;

    /// <summary>Where the cell waits off screen while its last piece is in hand: the first child of the scroller.</summary>
    public Transform? TempParent;

    /// <summary>The scroller content the cell was created under.</summary>
    public Transform? OrigionalParent;

    /// <summary>The piece being dragged.</summary>
    public Transform? ComponentToBeDraged;

    /// <summary>The target the piece must reach.</summary>
    public Transform? target;

    /// <summary>The cell's label.</summary>
    public Text? ContentTxt;

    /// <summary>The cell's place at creation: the index of its component and target groups.</summary>
    public int SiblingIndexAtStart;

    /// <summary>Where the cell goes back into the scroller after a missed drop of its last piece.</summary>
    public int siblingIndex;

    /// <summary>Pieces of this component still to place, the one in hand included.</summary>
    public int ComponentCount;

    /// <summary>The component's name, read from the label at creation.</summary>
    public string nameString = "";

    /// <summary>A drag of this cell is running.</summary>
    public bool dragInProgress;

    /// <summary>The piece of the running drag has snapped onto its target.</summary>
    public bool reachDestiation;

    /// <summary>Where the cell is parked while its last piece is in hand.</summary>
    public Vector3 ofScreenPosition = new(-5000f, -5000f, 0f);

    /// <summary>The pointer's last board point during a drag.</summary>
    public Vector3 mousePos;

    private (Vector2 Min, Vector2 Max) _footprint;

    private Transform? Pieces => GMref?.CurrLevel is { ChildCount: > 1 } level ? level.GetChild(0).GetChild(SiblingIndexAtStart) : null;

    private Transform? Targets => TargetGroup(SiblingIndexAtStart);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (GlobalValues.TutorialLevel == 0)
        {
            GlobalValues.Level = 0;
            GlobalValues.currLevelComponentsGathered = false;
            GlobalValues.InventoryToturialPlayed = false;
        }
        SiblingIndexAtStart = Transform.SiblingIndex;
        siblingIndex = SiblingIndexAtStart;
        OrigionalParent = Transform.Parent;
        var holder = OrigionalParent?.Parent?.Parent;
        TempParent = holder is { ChildCount: > 0 } ? holder.GetChild(0) : null;
        GMref = World.MainCamera?.GetComponent<GameManager>();
        ContentTxt = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Text>() : null;
        nameString = ContentTxt?.Content ?? GameObject.Name;
        ComponentCount = Targets?.ChildCount ?? 0;
        SetLabel(ComponentCount);
    }

    /// <summary>Starts dragging the group's next piece, unless a group that must come first is unfinished.</summary>
    public void BeginDrag()
    {
        if (!hasAllPreRequisitePlaced()) return;
        var targets = Targets;
        var pieces = Pieces;
        if (targets is null || pieces is null || targets.ChildCount == 0) return;
        dragInProgress = true;
        reachDestiation = false;
        target = targets.GetChild(0);
        target.GameObject.SetActive(true);
        ComponentToBeDraged = pieces.Find(target.GameObject.Name);
        ComponentToBeDraged?.GameObject.SetActive(true);
        if (ComponentToBeDraged is not null) _footprint = HeldPieceView.Footprint(ComponentToBeDraged);
        ComponentCount = targets.ChildCount;
        SetLabel(ComponentCount - 1);
        if (ComponentCount == 1 && TempParent is not null)
        {
            siblingIndex = Transform.SiblingIndex;
            Transform.SetParent(TempParent, keepWorldPose: false);
            RectTransform.Ensure(GameObject).AnchoredPosition = new Vector2(ofScreenPosition.X, ofScreenPosition.Y);
        }
    }

    /// <summary>True when the groups that must come first are complete; otherwise vibrates and says which to place first.</summary>
    public bool hasAllPreRequisitePlaced()
    {
        var missing = PlacementRule.MissingPrerequisite(SiblingIndexAtStart, g => TargetGroup(g)?.ChildCount ?? 0);
        if (missing < 0) return true;
        SoundManager.controller?.Vibrate();
        var name = TargetGroup(missing)?.GameObject.Name ?? "";
        Toast.current?.ShowToastAnimatedText(PlacementRule.PrerequisiteMessage(name), "ALERT");
        return false;
    }

    /// <summary>One step of the running drag: the piece follows the pointer, or the placement is finished once it has snapped.</summary>
    public void Drag()
    {
        if (!dragInProgress || ComponentToBeDraged is null || target is null) return;
        if (!hasReachedDestination())
        {
            var camera = GMref?.topViewCamera;
            if (camera is null) return;
            mousePos = camera.ScreenToWorldPoint(new Vector3(World.Input.PointerPosition, 0f));
            var hover = PlacementRule.HoverPosition(mousePos, target.Position.Y);
            ComponentToBeDraged.Position = HeldPieceView.Keep(hover, _footprint, target.Position, camera, GMref?.scrollerTransform?.Parent);
            return;
        }
        var placed = target;
        EndDrag();
        dragInProgress = false;
        if (checkLevelComplete(placed)) GMref?.assemblingCompleteDeeds();
    }

    /// <summary>The snap test: when the piece is in range of its target it is set onto it, with the place sound.</summary>
    public bool hasReachedDestination()
    {
        if (ComponentToBeDraged is null || target is null) return false;
        if (!PlacementRule.Snaps(ComponentToBeDraged.Position, target.Position)) return false;
        SoundManager.controller?.PlaceSound();
        Log.Debug($"Placed '{ComponentToBeDraged.GameObject.Name}' of '{nameString}'.");
        GMref?.toturialHand?.GameObject.SetActive(false);
        ComponentToBeDraged.Position = target.Position;
        ComponentToBeDraged.Rotation = target.Rotation;
        SnapFeedback.Play(ComponentToBeDraged);
        reachDestiation = true;
        return true;
    }

    /// <summary>Ends the running drag: a snapped piece stays and its target goes for good; a miss puts everything back.</summary>
    public void EndDrag()
    {
        if (!dragInProgress) return;
        if (reachDestiation)
        {
            if (target is not null) World.Destroy(target.GameObject);
            if (ComponentCount <= 1) World.Destroy(GameObject);
            return;
        }
        ComponentToBeDraged?.GameObject.SetActive(false);
        target?.GameObject.SetActive(false);
        SetLabel(ComponentCount);
        if (OrigionalParent is not null && Transform.Parent != OrigionalParent)
        {
            Transform.SetParent(OrigionalParent, keepWorldPose: false);
            Transform.SiblingIndex = siblingIndex;
        }
        dragInProgress = false;
    }

    /// <summary>True when no target of the level is left.</summary>
    public bool checkLevelComplete() => checkLevelComplete(null);

    // The target just filled counts as gone even while its removal is still under way.
    private bool checkLevelComplete(Transform? filled)
    {
        var level = GMref?.CurrLevel;
        if (level is null || level.ChildCount < 2) return false;
        var groups = level.GetChild(1);
        for (var g = 0; g < groups.ChildCount; g++)
        {
            var targets = groups.GetChild(g);
            for (var i = 0; i < targets.ChildCount; i++)
            {
                var t = targets.GetChild(i);
                if (t != filled && !t.IsDestroyed) return false;
            }
        }
        return true;
    }

    private Transform? TargetGroup(int group)
    {
        var level = GMref?.CurrLevel;
        if (level is null || level.ChildCount < 2) return null;
        var groups = level.GetChild(1);
        return group >= 0 && group < groups.ChildCount ? groups.GetChild(group) : null;
    }

    private void SetLabel(int count)
    {
        if (ContentTxt is not null) ContentTxt.Content = PlacementRule.Label(nameString, count);
    }
}
