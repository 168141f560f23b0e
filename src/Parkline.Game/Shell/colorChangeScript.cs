using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Shell;

/// <summary>Repaints its road piece with a random material each time it is switched on.</summary>
public class colorChangeScript : Script
{
    public Material[] roadMat = [];

    protected override void OnEnable() => RandomMaterial.Apply(GetComponent<MeshRenderer>(), roadMat);
}
