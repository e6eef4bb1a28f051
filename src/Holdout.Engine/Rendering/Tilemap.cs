using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A grid of cells on the ground. Cell coordinates are (x, y, z) with x along world X, y along
/// world Z (the ground's depth) and z along world Y (height). <see cref="CellSize"/> is given in
/// those cell axes: X is the width along world X, Y the depth along world Z, Z the height along
/// world Y. Cell (0, 0, 0) starts at the object's position plus <see cref="Origin"/> (a world
/// offset); the object's rotation and scale are not used.
/// </summary>
public sealed class Tilemap : Component
{
    public Vector3 CellSize = Vector3.One;

    public Vector3 Origin;

    /// <summary>The cell holding the world point, by floor division (negative coordinates round down).</summary>
    public (int x, int y, int z) WorldToCell(Vector3 worldPoint)
    {
        var p = worldPoint - Transform.Position - Origin;
        return (FloorDiv(p.X, CellSize.X), FloorDiv(p.Z, CellSize.Y), FloorDiv(p.Y, CellSize.Z));
    }

    /// <summary>The world position of a cell's low corner (smallest X, Y and Z).</summary>
    public Vector3 CellToWorld(int x, int y, int z) =>
        Transform.Position + Origin + new Vector3(x * CellSize.X, z * CellSize.Z, y * CellSize.Y);

    /// <summary>The world position of a cell's centre.</summary>
    public Vector3 GetCellCenterWorld(int x, int y, int z) =>
        CellToWorld(x, y, z) + new Vector3(CellSize.X, CellSize.Z, CellSize.Y) * 0.5f;

    static int FloorDiv(float value, float size) => size > 0f ? (int)MathF.Floor(value / size) : 0;
}
