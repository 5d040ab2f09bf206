/*
 * Checks that stores sharing one file merge their changes instead of overwriting each other's. The
 * first test interleaves two stores by hand on one thread, and the second lets two writers and a
 * reader run at the same time. Everything happens in one process, with a separate store for each
 * instance of the game.
 */
using System.Text.Json;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

/// <summary>Two instances of the game on one settings file.</summary>
public sealed class SettingsSharingTests : SettingsTestFolder
{
    [Fact]
    public void Each_instance_saves_only_its_own_changes_over_the_file()
    {
        var path = PathOf("s.json");
        var seed = Open(path);
        seed.SetInt("SoundOn", 1);
        seed.Save();
        // Both stores open before either saves, so b has never seen experience; writing back its
        // whole memory would lose the 120.
        var a = Open(path);
        var b = Open(path);

        a.SetInt("experience", 120);
        a.Save();
        b.SetString("BeautyTutorialShown", "true");
        b.Save();

        var now = Open(path);
        Assert.Equal(120, now.GetInt("experience"));
        Assert.Equal("true", now.GetString("BeautyTutorialShown"));
        Assert.Equal(1, now.GetInt("SoundOn"));
    }

    [Fact]
    public async Task Two_instances_saving_in_a_loop_lose_no_save_and_leave_the_file_valid()
    {
        const int Saves = 300;
        var path = PathOf("s.json");
        var problems = new List<string>();
        bool done = false;
        void Writer(string own)
        {
            // Both writers may report from their own threads, and List is not thread-safe, hence
            // the lock.
            var s = new SettingsStore(path, l => { lock (problems) problems.Add(l); });
            for (int i = 1; i <= Saves; i++)
            {
                // Each counter belongs to one writer, so a lost save shows in its number, while
                // "last" is contested and goes to whoever saves later.
                s.SetInt(own, i);
                s.SetString("last", $"{own}:{i}");
                s.Save();
            }
        }
        // A third party reads the file all along: it is always whole, and no counter goes back.
        var reader = Task.Run(() =>
        {
            var seen = new Dictionary<string, int>();
            int reads = 0;
            // The second condition forces at least one read even if the writers finish first.
            while (!Volatile.Read(ref done) || reads == 0)
            {
                if (!File.Exists(path)) continue;
                // A half-written file makes Parse throw, and the failure surfaces when the reader
                // is awaited.
                using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
                reads++;
                foreach (var p in doc.RootElement.GetProperty("ints").EnumerateObject())
                {
                    // A writer that saved its stale copy of the other's counter would make that
                    // number fall.
                    Assert.True(p.Value.GetInt32() >= seen.GetValueOrDefault(p.Name), $"{p.Name} went back");
                    seen[p.Name] = p.Value.GetInt32();
                }
            }
        });
        await Task.WhenAll(Task.Run(() => Writer("a")), Task.Run(() => Writer("b")));
        Volatile.Write(ref done, true);
        await reader;

        Assert.Empty(problems);
        var end = Open(path);
        Assert.Equal((Saves, Saves), (end.GetInt("a"), end.GetInt("b")));
        Assert.Contains(end.GetString("last"), new[] { $"a:{Saves}", $"b:{Saves}" });
        Assert.Empty(Temporaries());
    }
}
