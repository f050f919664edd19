using Engine.Rendering;

namespace CircuitWorkshop.Art.Office;

/// <summary>One merged mesh of still scenery with the material it is drawn with and whether it casts shadows.</summary>
internal sealed record SetPiece(Mesh Mesh, Material Material, bool CastsShadows);
