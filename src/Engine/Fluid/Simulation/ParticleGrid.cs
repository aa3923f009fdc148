using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// Sorts particles into rows, and each row from left to right. The neighbours of a few particles are then three
/// unbroken runs of the arrays, so no list of pairs is kept and nothing is gathered.
/// </summary>
internal sealed class ParticleGrid(int capacity)
{
    private const int MaxRows = 256;
    private const int MaxColumns = 512;

    // Narrow cells make the runs hug their block.
    private const int ColumnsPerRange = 2;

    private readonly int[] _cellOf = Particles.Column<int>(capacity);
    private readonly int[] _cellStarts = new int[(MaxRows * MaxColumns) + 2];
    private readonly Block[] _blocks = new Block[(capacity / Vector<float>.Count) + MaxRows];
    private int _blockCount;
    private int _rows;
    private int _columns;
    private Vector2 _origin;
    private Vector2 _cellsPerUnit;

    public ReadOnlySpan<Block> Blocks => _blocks.AsSpan(0, _blockCount);

    /// <summary>
    /// Lays the cells over an area. A particle outside it counts to the nearest cell, which is only slower.
    /// </summary>
    public void Cover(Vector2 min, Vector2 max)
    {
        var size = Vector2.Max(max - min, Vector2.One);
        var finest = new Vector2(ColumnsPerRange, 1) / LiquidForces.Range;
        _origin = min;
        _cellsPerUnit = Vector2.Min(finest, new Vector2(MaxColumns - 1, MaxRows - 1) / size);
        (_columns, _rows) = ((int)(size.X * _cellsPerUnit.X) + 1, (int)(size.Y * _cellsPerUnit.Y) + 1);
    }

    public void Sort(Particles from, Particles to)
    {
        FindCells(from);

        // Counted two places on, so that handing out the places leaves each cell's start at its own index.
        var starts = _cellStarts.AsSpan(0, (_rows * _columns) + 2);
        var cells = _cellOf.AsSpan(0, from.Count);
        starts.Clear();
        foreach (var cell in cells)
        {
            starts[cell + 2]++;
        }

        for (int cell = 0, total = 0; cell < starts.Length; cell++)
        {
            starts[cell] = total += starts[cell];
        }

        for (var i = 0; i < cells.Length; i++)
        {
            var place = starts[cells[i] + 1]++;
            (to.X[place], to.Y[place]) = (from.X[i], from.Y[i]);
            (to.VelocityX[place], to.VelocityY[place]) = (from.VelocityX[i], from.VelocityY[i]);
            (to.Grain[place], to.Id[place]) = (from.Grain[i], from.Id[i]);
        }

        to.Count = from.Count;
        FindBlocks(to);
    }

    public int RowAt(float y) => (int)Math.Clamp((y - _origin.Y) * _cellsPerUnit.Y, 0, _rows - 1);

    /// <summary>The particles of a row that are between two values of X, and a few beside them.</summary>
    public Run Between(int row, float left, float right) => InColumns(row, ColumnAt(left), ColumnAt(right));

    private int ColumnAt(float x) => (int)Math.Clamp((x - _origin.X) * _cellsPerUnit.X, 0, _columns - 1);

    private Run InColumns(int row, int first, int last) => row >= 0 && row < _rows
        ? new Run(_cellStarts[(row * _columns) + first], _cellStarts[(row * _columns) + last + 1])
        : default;

    private void FindCells(Particles particles)
    {
        for (var i = 0; i < particles.Count; i += Vector<float>.Count)
        {
            var column = Cell(new Vector<float>(particles.X, i), _origin.X, _cellsPerUnit.X, _columns);
            var row = Cell(new Vector<float>(particles.Y, i), _origin.Y, _cellsPerUnit.Y, _rows);
            ((row * _columns) + column).CopyTo(_cellOf, i);
        }

        static Vector<int> Cell(Vector<float> at, float origin, float cellsPerUnit, int cells) => Vector.ConvertToInt32(
            Vector.Clamp((at - Vector.Create(origin)) * cellsPerUnit, Vector<float>.Zero, Vector.Create(cells - 1f)));
    }

    private void FindBlocks(Particles sorted)
    {
        _blockCount = 0;
        for (var row = 0; row < _rows; row++)
        {
            var (start, end) = InColumns(row, 0, _columns - 1);
            for (var first = start; first < end; first += Vector<float>.Count)
            {
                var last = Math.Min(first + Vector<float>.Count, end) - 1;
                var left = Math.Max(ColumnAt(sorted.X[first]) - ColumnsPerRange, 0);
                var right = Math.Min(ColumnAt(sorted.X[last]) + ColumnsPerRange, _columns - 1);
                _blocks[_blockCount++] = new Block(
                    first, InColumns(row - 1, left, right), InColumns(row, left, right), InColumns(row + 1, left, right));
            }
        }
    }
}
