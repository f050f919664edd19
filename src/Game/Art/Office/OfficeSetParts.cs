using CircuitWorkshop.Art.Figures;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Office;

/// <summary>The references a scene needs from the built office.</summary>
/// <param name="Root">The office's own object; everything else hangs under it.</param>
/// <param name="Ambient">The warm fill light from everywhere.</param>
/// <param name="Sun">The warm directional light through the windows that shades and casts shadows.</param>
/// <param name="StartView">The wide view of the whole shop with the desk in the middle.</param>
/// <param name="DeskView">The close view over the counter that sees both faces and room for speech above them.</param>
/// <param name="ClientPath">Its children, in order, lead the client from outside the door to the front of the desk.</param>
/// <param name="Client">The standing client, outside the door, facing the first waypoint.</param>
/// <param name="Receptionist">The receptionist, seated behind the desk.</param>
/// <param name="Kit">The component kit, hanging from the client's right hand.</param>
/// <param name="KitParent">Where the kit belongs on the counter; the kit is attached to it at the hand-over.</param>
/// <param name="KitPath">Stands where the kit is when the client arrives; its children, in order, lead the kit onto the counter.</param>
/// <param name="Scenery">The merged renderers of the still scenery.</param>
public sealed record OfficeSetParts(
    Transform Root,
    Light Ambient,
    Light Sun,
    CameraPose StartView,
    CameraPose DeskView,
    Transform ClientPath,
    FigureRig Client,
    FigureRig Receptionist,
    GameObject Kit,
    Transform KitParent,
    Transform KitPath,
    IReadOnlyList<MeshRenderer> Scenery);
