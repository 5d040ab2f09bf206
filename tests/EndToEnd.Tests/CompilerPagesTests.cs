/*
 * Checks how memory mappings are parsed from smaps text, which of them count as compiler code, and
 * what releasing their pages does to a live file mapping. The first two tests are pure, working on
 * fixed text and hand-made ranges. The last maps one temporary file twice, touches both views,
 * dirties one page, calls the release with its own filter, then re-reads the process's mappings
 * and the bytes.
 */
using System.IO.MemoryMappedFiles;
using BeautyDuel.Platform.Raylib;

namespace BeautyDuel.EndToEnd.Tests;

public sealed class CompilerPagesTests : IDisposable
{
    /// <summary>
    /// Two entries lack a Size line and the last has no path, so the parser must not depend on
    /// either; the resident and written sizes come from Rss and Private_Dirty.
    /// </summary>
    private const string Smaps = """
        7f1c00000000-7f1c06760000 r-xp 00a00000 08:01 4242                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:             105856 kB
        Rss:               49844 kB
        Private_Dirty:         0 kB
        VmFlags: rd ex mr mw me
        7f1c06760000-7f1c06f72000 r--p 07160000 08:01 4242                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                8292 kB
        Private_Dirty:      8292 kB
        7f1d00000000-7f1d00010000 rw-s 00000000 00:01 77                         /memfd:doublemapper (deleted)
        Rss:                  64 kB
        Private_Dirty:        12 kB
        55d0aa000000-55d0ab000000 rw-p 00000000 00:00 0 
        Rss:                4096 kB
        Private_Dirty:      4096 kB
        """;

    private readonly string file = Path.Combine(Path.GetTempPath(), $"bd-pages-{Guid.NewGuid():N}.bin");

    /// <summary>
    /// File.Delete does nothing when the file is absent, so tests that never create it clean up the
    /// same way.
    /// </summary>
    public void Dispose() => File.Delete(file);

    [Fact]
    public void Smaps_text_gives_each_mapping_with_its_resident_and_written_sizes()
    {
        var ranges = MappedRange.Parse(Smaps.Split('\n'));
        Assert.Equal(
            new[]
            {
                new MappedRange(0x7f1c00000000, 0x7f1c06760000, "r-xp", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 49844, 0),
                new MappedRange(0x7f1c06760000, 0x7f1c06f72000, "r--p", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 8292, 8292),
                new MappedRange(0x7f1d00000000, 0x7f1d00010000, "rw-s", "/memfd:doublemapper (deleted)", 64, 12),
                new MappedRange(0x55d0aa000000, 0x55d0ab000000, "rw-p", "", 4096, 4096),
            },
            ranges);
    }

    [Theory]
    [InlineData("r-xp", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", true)]
    [InlineData("r-xp", "/usr/lib/libLLVM.so.19.1", true)]
    [InlineData("r--p", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", false)]
    [InlineData("rw-p", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", false)]
    [InlineData("r-xp", "/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", false)]
    [InlineData("r-xp", "/opt/libLLVM-copy/libc.so.6", false)]
    public void Only_the_compilers_code_is_picked(string permissions, string path, bool picked) =>
        Assert.Equal(picked, CompilerPages.IsCompilerCode(new MappedRange(0, 4096, permissions, path, 4, 0)));

    [Fact]
    public void Read_only_pages_go_and_read_the_same_again_while_written_ones_are_kept()
    {
        if (!OperatingSystem.IsLinux()) return;
        var bytes = new byte[1 << 20];
        new Random(5).NextBytes(bytes);
        File.WriteAllBytes(file, bytes);
        using var map = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var shown = map.CreateViewAccessor(0, bytes.Length, MemoryMappedFileAccess.Read);
        // Copy-on-write keeps a written page private to this view, so the file and the read-only
        // view keep the old bytes.
        using var written = map.CreateViewAccessor(0, bytes.Length, MemoryMappedFileAccess.CopyOnWrite);
        long sum = 0;
        // One read per 4096 bytes makes each of the 256 pages of the 1 MiB file resident in both
        // views; otherwise there would be little to release.
        for (int i = 0; i < bytes.Length; i += 4096) sum += shown.ReadByte(i) + written.ReadByte(i);
        // XOR with 0xff flips every bit, so the new byte is sure to differ from the file's. Only
        // the first page becomes dirty.
        written.Write(0, (byte)(bytes[0] ^ 0xff));
        Assert.NotEqual(0, sum);

        bool Ours(MappedRange r) => r.Path == file;
        long released = CompilerPages.Release(Ours);

        var after = MappedRange.ReadOwn().Where(Ours).ToList();
        Assert.Equal(2, after.Count);
        Assert.Equal(0, after.Single(r => r.PrivateDirtyKb == 0).ResidentKb);
        Assert.True(after.Single(r => r.PrivateDirtyKb > 0).ResidentKb > 0);
        // The floor is 1048576 - 4096 = 1044480 bytes, one view's worth less a page.
        Assert.True(released >= bytes.Length - 4096, $"{released} bytes released");
        var again = new byte[bytes.Length];
        shown.ReadArray(0, again, 0, again.Length);
        Assert.Equal(bytes, again);
        Assert.Equal((byte)(bytes[0] ^ 0xff), written.ReadByte(0));
        // The second page was never written, so it must read back from the file.
        Assert.Equal(bytes[4096], written.ReadByte(4096));
    }
}
