/*
 * Writes float samples into the engine's audio ring and reads bytes back by position, checking the
 * success flag, the next position and the content. The constructor fetches the ring inside the
 * engine's Invoke; writes and reads then come straight from the test's own threads. The expected
 * positions count on a writer that starts at 0, which the new host made for each test provides.
 */
using Quorin.Engine.Hosting;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Streaming;

/// <summary>The ring of the game's sound: the sample conversion, the reads across its end and behind the writer, and a reader on another thread.</summary>
public sealed class AudioRingTests : IDisposable
{
    private const int Size = AudioBufferGetter.BUFFER_SIZE;

    private readonly HeadlessHost _host = new();
    private readonly AudioBufferGetter _ring;

    public AudioRingTests()
    {
        AudioBufferGetter? ring = null;
        _host.Engine.Invoke(() => ring = AudioBufferGetter.Ins);
        _ring = ring!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Samples_are_clamped_scaled_and_truncated_to_16_bits_low_byte_first()
    {
        // Each value is clamped to -1..1, multiplied by 32767 and cut towards zero: 0.5 gives
        // 16383.5, then 16383 (3FFF), stored as FF 3F; -0.5 gives -16383 (C001). NaN becomes 0.
        _ring.OnAudioFilterRead([1.5f, 1.0f, 0.5f, -0.5f, -1.0f, -2.0f, float.NaN], 1);

        var (success, next, bytes) = _ring.GetAudioBuffer(0, 14);
        Assert.True(success);
        Assert.Equal(14, next);
        Assert.Equal(Convert.FromHexString("FF7FFF7FFF3F01C0018001800000"), bytes);
        Assert.Equal(1, _ring.Channel);
    }

    [Fact]
    public void A_read_wraps_over_the_ring_s_end_and_a_reader_two_blocks_behind_skips_to_the_newest()
    {
        Fill(Size + 10);
        var (success, next, bytes) = _ring.GetAudioBuffer(Size - 10, 20);
        Assert.True(success);
        Assert.Equal(10, next);
        Assert.Equal([.. Enumerable.Range(Size - 10, 10).Select(Byte), .. Enumerable.Range(0, 10).Select(Byte)], bytes!);

        // Moves the writer from 10 to 100, which is 110 bytes past the read position, so the next
        // read returns the latest 10 bytes, 90 to 99.
        Fill(90);
        (success, next, bytes) = _ring.GetAudioBuffer(Size - 10, 10);
        Assert.True(success);
        Assert.Equal(100, next);
        Assert.Equal([.. Enumerable.Range(90, 10).Select(Byte)], bytes!);
    }

    [Fact]
    public void A_read_of_more_than_was_written_gives_nothing_and_changes_nothing()
    {
        Fill(8);
        Assert.Equal((false, 2, (byte[]?)null), _ring.GetAudioBuffer(2, 7));
        Assert.Equal(8, _ring.GetAudioIndex());
    }

    [Fact]
    public async Task A_reader_on_another_thread_never_sees_a_block_half_written()
    {
        // Blocks of 2,000 bytes: the ring holds a whole number of them.
        var block = Enumerable.Repeat(0.25f, 1000).ToArray();
        var other = Enumerable.Repeat(-0.25f, 1000).ToArray();
        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            for (var i = 0; !stop.IsCancellationRequested; i++) _ring.OnAudioFilterRead(i % 2 == 0 ? block : other, 2);
        });
        var torn = 0;
        for (var reads = 0; reads < 2000; reads++)
        {
            // Rounds the writer's position down to a block start, so that the read below asks for
            // the last complete block.
            var start = _ring.GetAudioIndex() / 2000 * 2000;
            var (success, _, bytes) = _ring.GetAudioBuffer(start == 0 ? Size - 2000 : start - 2000, 2000);
            // 0.25 is stored as FF 1F and -0.25 as 01 E0: a whole block has two distinct byte
            // values, a mix of both has four.
            if (success && bytes!.Distinct().Count() > 2) torn++;
        }
        await stop.CancelAsync();
        await writer;
        Assert.Equal(0, torn);
    }

    /// <summary>Writes <paramref name="count"/> bytes whose values follow their positions (as 16-bit pairs).</summary>
    private void Fill(int count)
    {
        var start = _ring.GetAudioIndex();
        var samples = new float[count / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = (start + 2 * i) % Size;
            // Half a step above the value, so that the truncation lands on it.
            samples[i] = ((Byte(at) | (Byte(at + 1) << 8)) + 0.5f) / 32767f;
        }
        _ring.OnAudioFilterRead(samples, 2);
    }

    /// <summary>
    /// Values below 128 keep a pair's sign bit clear: the largest is 7F7F (32639), so Fill's
    /// samples stay under 1.0 and are not clamped. Position 130 gives 2.
    /// </summary>
    private static byte Byte(int position) => (byte)(position % 251 % 128);
}
