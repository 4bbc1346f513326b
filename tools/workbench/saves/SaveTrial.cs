using CsCheck;
using Framework.DB;
using Marvolen.Workbench.Harness;
using Newtonsoft.Json.Linq;
using Tavrino.DB;

namespace Marvolen.Workbench.Saves;

/// <summary>
/// One table of a played game damaged in one way: loaded alongside the undamaged others, and then started on. The
/// damage must cost the value that it hit alone: everything else of the table, and every other table, reads back as
/// it was.
/// </summary>
/// <param name="Table">The damaged table's file.</param>
/// <param name="Seed">Picks the places of the damage.</param>
public sealed record SaveTrial(string Table, Damage Damage, int Seed)
{
    // A field that says what its element is takes the element with it.
    private static readonly string[] Vital = ["type", "LevelIndex"];

    /// <summary>Trials of every table and every damage that has somewhere to go in its file.</summary>
    public static Gen<SaveTrial> Any { get; } =
        Gen.Select(Gen.Int[0, Enum.GetValues<Tables>().Length - 1], Gen.Enum<Damage>(), Gen.Int)
            .Select((table, damage, seed) => new SaveTrial(((Tables)table).ToString(), damage, seed))
            .Where(trial => Damaging.Fits(PlayedGame.Files[trial.Table], trial.Damage));

    private (string Text, string? Lost) Damaged => field.Text is null
        ? field = Damaging.Apply(PlayedGame.Files[Table], Damage, new Random(Seed))
        : field;

    /// <summary>The damaged text.</summary>
    public string Text => Damaged.Text;

    /// <summary>Runs the trial, and answers whether the table was refused. Any fault found is thrown.</summary>
    public bool Run()
    {
        var refused = LoadAlone();
        if (Damaging.IsAlwaysRefused(Damage) && !refused) throw Fault("was accepted");
        StartOn(refused);
        return refused;
    }

    public override string ToString() => $"{Table} with {Damage}, seed {Seed}";

    /// <summary>Loads every table without playing: the damage must cost no other table, and no other value.</summary>
    private bool LoadAlone()
    {
        using var folder = new TemporaryFolder();
        PlayedGame.WriteTo(folder.Path, Table, Text);
        using var rig = new Rig(dataFolder: folder.Path);
        DataBase.Initialize();
        foreach (var table in DataBase.TABLE_LIST) table.Load();
        DataBase.SaveAll();

        var refusals = rig.Warnings.Where(line => line.Contains(" load failed", StringComparison.Ordinal)).ToList();
        if (refusals.Exists(line => !line.StartsWith($"Table:{Table} ", StringComparison.Ordinal)))
            throw Fault($"cost another table: {refusals[0]}");
        foreach (var (name, text) in PlayedGame.Files)
        {
            if (name != Table && File.ReadAllText(Path.Combine(folder.Path, name)) != text)
                throw Fault($"changed {name}");
        }

        var refused = refusals.Count > 0;
        if (refused && Damaged.Lost != Damaging.WholeFile) throw Fault($"was refused for one bad value: {refusals[0]}");
        var repaired = rig.Warnings.Any(line => line.StartsWith($"Table:{Table} repaired ", StringComparison.Ordinal));
        if (!refused) CheckReadBack(File.ReadAllText(Path.Combine(folder.Path, Table)), repaired);
        CheckKeptAside(folder.Path, refused || repaired);
        return refused;
    }

    /// <summary>
    /// A table that loaded holds what the damaged file held, or else all that the played one held but the damaged
    /// value.
    /// </summary>
    private void CheckReadBack(string written, bool repaired)
    {
        var result = JObject.Parse(written);
        if (JToken.DeepEquals(result, JObject.Parse(Text)) || Damaged.Lost == Damaging.WholeFile) return;

        // A play history longer than the table keeps is cut to its newest as it loads: an older version's, no damage.
        var played = JObject.Parse(PlayedGame.Files[Table]);
        if (!repaired && Damaged.Lost?.StartsWith(nameof(BattleRecord.HistoryPlayRecord), StringComparison.Ordinal) != true)
            throw Fault("changed without a repair");
        if (Damaged.Lost is not { } lost)
        {
            if (!JToken.DeepEquals(result, played)) throw Fault("lost more than what was added");
            return;
        }

        if (IsLostAlone(played, result, lost)) return;
        if (Vital.Contains(played.SelectToken(lost)?.Parent is JProperty { Name: var name } ? name : null)
            && Enclosing(played, lost) is { } element && IsLostAlone(played, result, element))
            return;
        throw Fault($"cost more than {lost}: {written}");
    }

    /// <summary>Whether the two agree once the value at the path is left out of both, or of the played one alone.</summary>
    private static bool IsLostAlone(JObject played, JObject result, string path)
    {
        var without = Without(played, path);
        return JToken.DeepEquals(without, result) || JToken.DeepEquals(without, Without(result, path));
    }

    private static JObject Without(JObject record, string path)
    {
        var copy = (JObject)record.DeepClone();
        var token = copy.SelectToken(path);
        if (token?.Parent is JProperty property) property.Remove();
        else token?.Remove();
        return copy;
    }

    /// <summary>The path of the element of a list or a dictionary that holds the value at a path.</summary>
    private static string? Enclosing(JObject record, string path)
    {
        for (var token = record.SelectToken(path)?.Parent; token is not null; token = token.Parent)
        {
            if (token is JObject element && element.Parent is JArray or JProperty { Parent.Parent: JProperty })
                return element.Path;
        }

        return null;
    }

    /// <summary>Starts the game on the damage: it must come to its home screen and quit without an error.</summary>
    private void StartOn(bool refused)
    {
        using var folder = new TemporaryFolder();
        PlayedGame.WriteTo(folder.Path, Table, Text);
        using (var game = PlayedGame.Resume(folder.Path))
        {
            var repaired = game.Warnings.Any(line => line.StartsWith($"Table:{Table} repaired ", StringComparison.Ordinal));
            game.Quit();
            CheckKeptAside(folder.Path, refused || repaired);
        }
    }

    /// <summary>A refused or repaired file, unless it was empty, is kept whole under a name of its own.</summary>
    private void CheckKeptAside(string folder, bool isDamaged)
    {
        var copy = Path.Combine(folder, $"{Table}.broken-1");
        var isKept = File.Exists(copy);
        if (isKept != (isDamaged && Text.Length > 0)) throw Fault(isKept ? "was kept aside, yet loaded whole" : "was lost");
        if (isKept && File.ReadAllText(copy) != Text) throw Fault("was kept aside changed");
    }

    private InvalidOperationException Fault(string what) => new($"{this}: the table {what}.");
}
