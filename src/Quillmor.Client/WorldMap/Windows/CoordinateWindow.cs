using System.Globalization;

namespace Quillmor.Client.WorldMap;

/// <summary>A window in which the player types a tile's column and row. Their range is not its business.</summary>
public abstract class CoordinateWindow<T> : Window<T> where T : Window<T>
{
    private const int MostDigits = 3;

    private TextInput xPosCol = null!, yPosCol = null!;

    /// <summary>Null while either field holds no number.</summary>
    protected (int X, int Y)? TypedTile => Number(xPosCol) is { } x && Number(yPosCol) is { } y ? (x, y) : null;

    public void ShowTile(int x, int y) => (xPosCol.Text, yPosCol.Text) = ($"{x}", $"{y}");

    protected void FocusFirstField() => xPosCol.Focus();

    protected Node CoordinateFields() => Row(
        Strong("X"), NumberField(out xPosCol, maxDigits: MostDigits), Space(),
        Strong("Y"), NumberField(out yPosCol, maxDigits: MostDigits)).Spaced(6).Centered();

    private static int? Number(TextInput input) =>
        int.TryParse(input.Text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
