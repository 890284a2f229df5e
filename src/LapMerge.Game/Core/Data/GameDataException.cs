namespace LapMerge.Game.Core.Data;

/// <summary>A data table is missing or broken; the message names the file, the row and the field.</summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string file, int? row, string? field, string problem, Exception? inner = null)
        : base(Compose(file, row, field, problem), inner)
    {
        File = file;
        Row = row;
        Field = field;
    }

    public string File { get; }

    /// <summary>1-based row of the table, when the fault lies in one row.</summary>
    public int? Row { get; }

    public string? Field { get; }

    private static string Compose(string file, int? row, string? field, string problem)
    {
        string where = row is int r ? $"{file} row {r}" : file;
        return field is null ? $"{where}: {problem}" : $"{where}: field '{field}' {problem}";
    }
}
