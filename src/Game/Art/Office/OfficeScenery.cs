using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace CircuitWorkshop.Art.Office;

/// <summary>The office's still scenery (room, desk, chair, shelving, workbench, decor) merged into its meshes, made ahead
/// on a thread of its own: it touches no scene and draws no random numbers, so it can be made while other work goes on.</summary>
public static class OfficeScenery
{
    private static readonly object Gate = new();
    private static Lazy<List<SetPiece>>? _ahead;

    /// <summary>Starts making the next office's scenery on a thread of its own, unless one is made or under way already.</summary>
    public static void Prefetch()
    {
        lock (Gate)
        {
            if (_ahead is not null) return;
            var ahead = _ahead = new Lazy<List<SetPiece>>(Make, LazyThreadSafetyMode.ExecutionAndPublication);
            new Thread(() => _ = ahead.Value) { IsBackground = true, Name = "Office scenery" }.Start();
        }
    }

    /// <summary>The scenery for an office being built: the one made ahead (waiting for it if need be), or one made now.</summary>
    internal static List<SetPiece> Take()
    {
        Lazy<List<SetPiece>>? ahead;
        lock (Gate)
        {
            ahead = _ahead;
            _ahead = null;
        }
        return ahead?.Value ?? Make();
    }

    private static List<SetPiece> Make()
    {
        var set = new SetBuilder();
        Room.Build(set);
        ReceptionDesk.Build(set);
        OfficeChair.Build(set, Chair, ChairYaw, Figures.Figure.SeatHeight(Figures.FigureLook.Receptionist));
        Shelving.Build(set);
        Workbench.Build(set);
        Decor.Build(set);
        return set.Merge();
    }
}
