using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Ui;

/// <summary>Stretches a textured line from its object to a target every frame, the texture repeating once per unit of length.</summary>
public sealed class LineRenderControl : Behaviour
{
    private const string TextureProperty = "_DisTex";

    /// <summary>The end point of the line.</summary>
    public GameObject? target;

    /// <summary>The line's material, with the texture property "_DisTex".</summary>
    public Material? mat;

    /// <summary>The line on this object.</summary>
    public LineRenderer? lR;

    /// <summary>The renderer that draws the line; for a line it is the line itself.</summary>
    public LineRenderer? rend;

    protected override void Start()
    {
        lR = GetComponent<LineRenderer>();
        rend = lR;
    }

    protected override void Update()
    {
        if (target is null || lR is null) return;
        var targetPosition = target.Transform.Position;
        var distance = Vector3.Distance(Transform.Position, targetPosition);
        lR.SetPosition(1, new Vector3(0, 0, distance));
        if (mat is not null)
        {
            mat.SetTextureScale(TextureProperty, new Vector2(distance, 1));
            if (rend is not null) rend.Material = mat;
        }
        Transform.LookAt(targetPosition);
    }
}
