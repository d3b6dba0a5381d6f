/*
 * Turns an announced match into a record, with its head count kept as a present/limit pair.
 */
using System.Net;

namespace Vornhald.Services;

/// <summary>One match that a dedicated server has announced.</summary>
internal sealed record Listing(IPEndPoint Server, string Name, HeadCount Players, string Version, string Region)
{
    public string ToRecord(int id) => Records.Join(id, Name, Server, "none", Players, Version, Region);
}

internal readonly record struct HeadCount(int Present, int Limit)
{
    /// <summary>
    /// Null unless one slash parts two readable numbers; "20/16" becomes 16 of 16.
    /// </summary>
    public static HeadCount? Parse(string? text) =>
        text?.Split('/') is [string left, string right] && Records.Number(left) is { } present && Records.Number(right) is { } limit
            ? new HeadCount(Math.Min(present, limit), limit)
            : null;

    public override string ToString() => $"{Present}/{Limit}";
}
