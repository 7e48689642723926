namespace Capsules.Engine;

/// <summary>A call into SQLite that failed: its result code and SQLite's own words for it.</summary>
public sealed class SqliteResultException : Exception
{
    public SqliteResultException(int resultCode, string message) : base(message) => ResultCode = resultCode;

    public int ResultCode { get; }
}
