using CsCheck;
using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.DB;

namespace Marvolen.Workbench.Saves;

/// <summary>
/// One table of a played game damaged in one way: loaded alongside the undamaged others, and then started on.
/// </summary>
/// <param name="Table">The damaged table's file.</param>
/// <param name="Seed">Picks the places of the damage.</param>
public sealed record SaveTrial(string Table, Damage Damage, int Seed)
{
    /// <summary>Trials of every table and every damage that has somewhere to go in its file.</summary>
    public static Gen<SaveTrial> Any { get; } =
        Gen.Select(Gen.Int[0, Enum.GetValues<Tables>().Length - 1], Gen.Enum<Damage>(), Gen.Int)
            .Select((table, damage, seed) => new SaveTrial(((Tables)table).ToString(), damage, seed))
            .Where(trial => Damaging.Fits(PlayedGame.Files[trial.Table], trial.Damage));

    /// <summary>The damaged text.</summary>
    public string Text => field ??= Damaging.Apply(PlayedGame.Files[Table], Damage, new Random(Seed));

    /// <summary>Runs the trial, and answers whether the table was refused. Any fault found is thrown.</summary>
    public bool Run()
    {
        var refused = LoadAlone();
        if (Damaging.IsAlwaysRefused(Damage) && !refused) throw Fault("was accepted");
        StartOn(refused);
        return refused;
    }

    public override string ToString() => $"{Table} with {Damage}, seed {Seed}";

    /// <summary>Loads every table without playing: the damage must cost no other table.</summary>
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
        CheckKeptAside(folder.Path, refused);
        return refused;
    }

    /// <summary>Starts the game on the damage: it must come to its home screen and quit without an error.</summary>
    private void StartOn(bool refused)
    {
        using var folder = new TemporaryFolder();
        PlayedGame.WriteTo(folder.Path, Table, Text);
        using (var game = PlayedGame.Resume(folder.Path)) game.Quit();
        CheckKeptAside(folder.Path, refused);
    }

    /// <summary>A refused file, unless it was empty, is kept whole under a name of its own.</summary>
    private void CheckKeptAside(string folder, bool refused)
    {
        var copy = Path.Combine(folder, $"{Table}.broken-1");
        var isKept = File.Exists(copy);
        if (isKept != (refused && Text.Length > 0)) throw Fault(isKept ? "was kept aside, yet loaded" : "was lost");
        if (isKept && File.ReadAllText(copy) != Text) throw Fault("was kept aside changed");
    }

    private InvalidOperationException Fault(string what) => new($"{this}: the table {what}.");
}
