namespace Vornhald.Game;

// A newcomer digs the blasts that he sees while the record of the older ones is on its way, and may spill blood meanwhile.
// How deep a blast digs and what a stain breaks up depend on what came before, so the record's blasts are dug first, on the
// ground as it was built, and what happened here is laid on top of them again in its own order: the host's order.
public sealed partial class GameManager
{
    /// <summary>Blasts dug and blood spilt on this client's ground since it was built, until the record is in. Null after.</summary>
    private List<GroundMark>? groundMarks;

    /// <summary>
    /// Blasts dug here before the record's first piece came. Channel 0 keeps its order, so they are its last lines. Null before
    /// that piece.
    /// </summary>
    private int? blastsDugBeforeRecord;

    /// <summary>Blasts that came after the record's first piece, which does not hold them.</summary>
    private string blastsAfterRecord = "";

    private bool recordApplied;

    /// <summary>On a newcomer, for each piece of the record.</summary>
    public void ExplosionsRecordArriving() => blastsDugBeforeRecord ??= groundMarks?.Count(mark => mark.Digs) ?? 0;

    public void ApplyExplosionsRecord(string record)
    {
        // The host's own soldier joins by the same stream, but these craters are already in his ground.
        if (IsServer || recordApplied)
            return;

        ExplosionsRecordArriving();
        recordApplied = true;
        string[] lines = record.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] older = lines[..Math.Max(0, lines.Length - blastsDugBeforeRecord!.Value)];

        // Its last line keeps its end, for the blasts still to come.
        terrainExplosionsRecord = record + (record.EndsWith('\n') || record.Length == 0 ? "" : "\n") + blastsAfterRecord;
        Run(RunExplosionsRecord(record, older));
    }

    private void KeepInRecord(string line)
    {
        terrainExplosionsRecord += line;
        if (blastsDugBeforeRecord is not null && !recordApplied)
            blastsAfterRecord += line;
    }

    private void Remember(GroundMark mark) => groundMarks?.Add(mark);

    private IEnumerator<Wait> RunExplosionsRecord(string record, string[] older)
    {
        if (record.Length < 5 || terrain is not { } grid)
        {
            groundMarks = null;
            yield break;
        }

        // Out of sight until the end: what shows and what is stood on is this client's ground as it stands.
        Vector3[] vertices = [.. default_vertices];
        Color[] colors = [.. default_colors];
        foreach (string line in older)
        {
            if (ExplosionsRecord.TryParseLine(line, out Vector3 blast)
                && Dig(vertices, colors, blast, Vector3.Up * CraterDepth, CraterRadius))
            {
                Run(Aftermath(blast, CraterDepth, CraterRadius + 1).GetEnumerator());
            }

            yield return Wait.Frame;
        }

        yield return Wait.Seconds(0);
        foreach (GroundMark mark in groundMarks ?? [])
        {
            if (mark.Digs)
                Dig(vertices, colors, mark.Point, Vector3.Up * CraterDepth, mark.Radius);
            else
                Paint(vertices, colors, mark.Point, mark.Radius);
        }

        groundMarks = null;
        vertices.CopyTo(grid.Vertices, 0);
        colors.CopyTo(grid.Colors, 0);
        Run(PublishTerrain().GetEnumerator());
    }

    /// <summary>A blast that dug here, or blood that was spilt.</summary>
    private readonly record struct GroundMark(Vector3 Point, float Radius, bool Digs);
}
