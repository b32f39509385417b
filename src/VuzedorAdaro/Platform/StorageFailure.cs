using Microsoft.Data.Sqlite;

namespace VuzedorAdaro.Platform;

/// <summary>Why something the user did could not be kept, in words the user can act on.</summary>
public static class StorageFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int DiskError = 10;
    private const int Full = 13;
    private const int CannotOpen = 14;
    private const int NoPermission = 23;

    // No space left on device, as Linux and macOS number it, and as Windows does.
    private static readonly int[] NoSpace = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <returns>Null when the error is not one of storage.</returns>
    public static string? Reason(Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: Busy or Locked } => "another program is using the app's data",
        SqliteException { SqliteErrorCode: Full } => "the disk is full",
        SqliteException { SqliteErrorCode: ReadOnly or NoPermission } => "the data folder cannot be written to",
        SqliteException { SqliteErrorCode: DiskError or CannotOpen } => "the disk could not be written to",
        SqliteException => "the database refused it",
        IOException when NoSpace.Contains(error.HResult) => "the disk is full",
        UnauthorizedAccessException => "the data folder cannot be written to",
        IOException => "the disk could not be written to",
        _ => null,
    };
}
