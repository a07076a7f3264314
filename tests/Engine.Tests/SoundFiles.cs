/*
 * Supplies encoded sound as byte arrays: a fixed Ogg Vorbis tone held as Base64 text, and WAV
 * files built from samples a test chooses. ToneOgg decodes its text anew at each read, so a caller
 * gets an array of its own and may change it. Wav writes a 44-byte header followed by the samples,
 * strictly in file order, because the sizes are worked out beforehand and nothing is patched
 * afterwards.
 */
namespace Quorin.Engine.Tests;

/// <summary>Sound files for the decoder tests.</summary>
internal static class SoundFiles
{
    /// <summary>0.5 s of a 440 Hz tone at half scale, mono, 22050 per second, Ogg Vorbis (made by oggenc -q 0 from a generated WAV).</summary>
    public static byte[] ToneOgg => Convert.FromBase64String(
        "T2dnUwACAAAAAAAAAACqNXFVAAAAABgh8qQBHgF2b3JiaXMAAAAAASJWAAAAAAAAwF0AAAAAAACqAU9nZ1MAAAAAAAAAAAAAqjVx" +
        "VQEAAADwy6TkDkT///////////////+aA3ZvcmJpczQAAABYaXBoLk9yZyBsaWJWb3JiaXMgSSAyMDIwMDcwNCAoUmVkdWNpbmcg" +
        "RW52aXJvbm1lbnQpAAAAAAEFdm9yYmlzIkJDVgEACAAAgCAKGcaA0JBVAAAQAABCiEbGUKeUBJeChRBHxFCHkPNQaukgeEphyZj0" +
        "FGsQQgjfe8+99957IDRkFQAABABAGAUOYuAxCUIIoRjFCVGcKQhCCGE5CZZyHjoJQvcghBAu595y7r33HggNWQUAAAIAMAghhBBC" +
        "CCGEEEIKKaUUUooppphiyjHHHHPMMcgggww66KSTTjKppJOOMsmoo9RaSi3FFFNsucVYa60159xrUMoYY4wxxhhjjDHGGGOMMcYI" +
        "QkNWAQAgAACEQQYZZBBCCCGFFFKKKaYcc8wxx4DQkFUAACAAgAAAAABHkRTJkRzJkSRJsiRL0iTP8izP8ixPEzVRU0VVdVXbtX3b" +
        "l33bd3XZt33ZdnVZl2VZd21bl3VX13Vd13Vd13Vd13Vd13Vd13UgNGQVACABAKAjOY4jOY4jOZIjKZIChIasAgBkAAAEAOAojuI4" +
        "kiM5lmNJlqRJmuVZnuVpniZqogeEhqwCAAABAAQAAAAAAKAoiuIojiNJlqVpmuepniiKpqqqommqqqqapmmapmmapmmapmmapmma" +
        "pmmapmmapmmapmmapmmapmmaQGjIKgBAAgBAx3Ecx1Ecx3EcyZEkCQgNWQUAyAAACADAUBRHkRzLsSTN0izP8jTRMz1XlE3d1FUb" +
        "CA1ZBQAAAgAIAAAAAADA8RzP8RxP8iTP8hzP8SRP0jRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN04DQ" +
        "kFUAAAIAACCIQoYxIDRkFQAABACAEKKRMdQpJcGlYCHEETHUIeQ8lFo6CJ5SWDImPcUahBDC995z7733HggNWQUAAAEAEEaBgxh4" +
        "TIIQQihGcUIUZwqCEEJYToKlnIdOgtA9CCGEy7m3nHvvvQdCQ1YBAIAAAAxCCCGEEEIIIYSQQkophZRiiimmmHLMMccccwwyyCCD" +
        "DjrppJNMKumko0wy6ii1llJLMcUUW24x1lprzTn3GpQyxhhjjDHGGGOMMcYYY4wxgtCQVQAACAAAYZBBBhmEEEJIIYWUYoopxxxz" +
        "zDEgNGQVAAAIACAAAADAUSRFciRHciRJkizJkjTJszzLszzL00RN1FRRVV3Vdm3f9mXf9l1d9m1ftl1d1mVZ1l3b1mXd1XVd13Vd" +
        "13Vd13Vd13Vd13UdCA1ZBQBIAADoSI7jSI7jSI7kSIqkAKEhqwAAGQAAAQA4iqM4juRIjuVYkiVpkmZ5lmd5mqeJmugBoSGrAABA" +
        "AAABAAAAAAAoiqI4iuNIkmVpmuZ5qieKoqmqqmiaqqqqpmmapmmapmmapmmapmmapmmapmmapmmapmmapmmapmmaJhAasgoAkAAA" +
        "0HEcx3EUx3EcR3IkSQJCQ1YBADIAAAIAMBTFUSTHcixJszTLszxN9EzPFWVTN3XVBkJDVgEAgAAAAgAAAAAAcDzHczzHkzzJszzH" +
        "czzJkzRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zRN0zQgNGQlAAAEAIAgx7SDJAmEoILkGcQcxKQZhaCC" +
        "5DoGJcXkIaegYuQ5yZhB5ILSRaYiCA1ZEQBEAQAAxiDGEHPIOSelkxQ556R0UhoIoaWOUmeptFpizCiV2lKtDYSOUkgto1RiLa12" +
        "1EqtJbYCAAACHAAAAiyEQkNWBABRAACEMUgppBRijDnIHESMMegYZIYxBiFzTkHHHIVUKgcddVBSwxhzjkGooINUOkeVg1BSR50A" +
        "AIAABwCAAAuh0JAVAUCcAIBBkjTN0jTPszTP8zxRVFVPFFXVEj3T9ExTVT3TVFVTNWVXVE1ZtjzRND3TVFXPNFVVNFXZNU3VdT1V" +
        "tWXTVXVZdFXddm3Zt11ZFm5PVWVbVF1bN1VX1lVZtn1Xtm1fEkVVFVXVdT1VdV3VdXXbdF1d91RVdk3XlWXTdW3ZdWVbV2VZ+DVV" +
        "lWXTdW3ZdF3ZdmVXt1VZ1m3RdX1dlWXhN2XZ92Vb131Zt5VhdF3bV2VZ901ZFn7ZloXd1XVfmERRVT1VlV1RVV3XdF1bV13XtjXV" +
        "lF3TdW3ZVF1ZVmVZ911X1nVNVWXZlGXbNl1XllVZ9nVXlnVbdF1dN2VZ+FVX1nVXt41jtm1fGF1X901Z1n1VlnVf1nVhmHXb1zVV" +
        "1X1Tdn3hdGVd2H3fGGZdF47PdX1flW3hWGXZ+HXhF5Zb14Xfc11fV23ZGFbZNobd941h9n3jWHXbGGZbN7q6Thh+YThu3ziqti10" +
        "dVtYXt026sZPuI3fqKmqr5uua/ymLPu6rNvCcPu+cnyu6/uqLBu/KtvCb+u6cuy+T/lc1xdWWRaG1ZaFYdZ1YdmFYanaujK8um8c" +
        "r60rw+0Ljd9XhqptG8ur28Iw+7bw28JvHLuxMwYAAAw4AAAEmFAGCg1ZEQDECQBYJMnzLMsSRcuyRFE0RVUVRVFVLU0zTU3zTFPT" +
        "PNM0TVN1RdNUXUvTTFPzNNPUPM00TdV0VdM0ZVM0Tdc1VdN2RVWVZdWVZVl1XV0WTdOVRdV0ZdNUXVl1XVdWXVeWJU0zTc3zTFPz" +
        "PNM0VdOVTVN1XcvzVFPzRNP1RFFVVVNVXVNVZVfzPFP1RE81PVFUVdM1ZdVUVVk2VdOWTVOVZdNVbdlVZVeWXdm2TVWVZVM1Xdl0" +
        "Xdd2Xdd2XdkVdknTTFPzPNPUPE81TVN1XVNVXdnyPNX0RFFVNU80VVVVXdc0VVe2PM9UPVFUVU3UVNN0XVlWVVNWRdW0ZVVVddk0" +
        "VVl2Zdm2XdV1ZVNVXdlUXVk2VVN2XVe2ubIqq55pyrKpqrZsqqrsyrZt667r6raomrJrmqpsq6qqu7Jr674sy7Ysqqrrmq4qy6aq" +
        "yrYsy7ouy7awq65r26bqyrory3RZtV3f9m266rq2r8qur7uybOuu7eqybtu+75mmLJuqKdumqsqyLLu2bcuyL4ym6dqmq9qyqbqy" +
        "7bqursuybNuiacqyqbqubaqmLMuybPuyLNu26sq67Nqy7buuLNuybQu77Aqzr7qyrbuybQurq9q27Ns+W1d1VQAAwIADAECACWWg" +
        "0JCVAEAUAABgDGOMQWiUcs45CI1SzjkHIXMOQgipZM5BCKGkzDkIpaSUOQehlJRCCKWk1FoIoZSUWisAAKDAAQAgwAZNicUBCg1Z" +
        "CQCkAgAYHEfTTNN1ZdkYFssSRVWVZds2hsWyRFFVZdm2hWMTRVWVZdvWdTRRVFVZtm3dV45TVWXZtn1dODJVVZZtW9d9I1WWbVvX" +
        "haGSKsu2beu+UUm2bV03huOoJNu27vu+cSzxhaGwLJXwlV84KoEAAPAEBwCgAhtWRzgpGgssNGQlAJABAAAYpJRRSimjlFJKKcaU" +
        "UowJAAAYcAAACDChDBQasiIAiAIAAJxzzjnnnHPOOeecc84555xzzjnnGGOMMcYYY4wxxhhjjDHGGGOMMcYYY4wxxhhjjDHGBADs" +
        "RDgA7ERYCIWGrAQAwgEAAIQUgpJSKaWUEjnnpJRSSimllMhBCKWUUkoppUTSSSmllFJKKaVxUEoppZRSSimhlFJKKaWUUkoJpZRS" +
        "SimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRS" +
        "SimllFJKAQAmDw4AUAk2zrCSdFY4GlxoyEoAIDcAAFCKOcYklJBKSCWEEErlGITOSQkptVZCCq2ECjponaOQUkutlZRKSZmEEEIo" +
        "oYRSWikltVIyCKGEUEoIIaVSSgmhZVBCCiWUlFJJLbRUSskghFBaCamV1FoKJZWUQSmphJJSKq21lEpKrYPSUimttdZKSiGVllIH" +
        "paSWUimltRZKa621TlIpLaTWUmutlVZKKZ2llEpJrbWWWmsppVZCKa200lopJbXWUmstldRaS62l1lJrraXWSiklpZZaa621lloq" +
        "KbWUQimllZJCaqml1koqLYTQUkmllVZaaymllEooJZWUWiqptZZSaKWF0kpJJaWWSioppdRSKqGUElIqoZXUUmuppZZKKi211FIr" +
        "qZSWSkqpFAAAdOAAABBgRKWF2GnGlUfgiEKGCSgAABAEABiIkJlAoAAKDGQAwAFCghQAUFhgKF3oghAiSBdBFg9cOHHjiRtO6NAG" +
        "ABiIkJkAoRgiJGQDwARFhXQAsLjAKF3oghAiSBdBFg9cOHHjiRtO6NACAQAAAAAAAgAfAAAHBhAR0VyGxgZHh8cHSIgIAAAAAAAA" +
        "AAAAAACAT2dnUwAEESsAAAAAAACqNXFVAgAAANUGMHgXGhcYFxYYGBcXFxcVFxgXFxcYFhYXFjNmbe6oawDlUTgC0PafEAAAAIg8" +
        "yyN17f7VAHZzyY5HAMnXoBoBAAAAgJIAgPT4+2MAdnPJTqkAko9BNQIAAAAAoyYAqF3AnCEAdnPJTqkAkm+AagQAAAAApAQATGGd" +
        "cQB2c8nO6ACSN0A1AgAAAABbAMA47B4AdnPJTqkAkm+AagQAAAAAWgoAUP5wcwwAdnPJTlYAyQehGgEAAACAUgsAak/dpAgAdnPJ" +
        "jkcAyRehGgEAAACAUhcApPl4Ig52c8mORwDJF6EaAQAAAICWAUDZ5EtxAHZzyU7rAJLHoBoBAAAAgE0HAO0DJo8AdnPJTqkAkm+A" +
        "agQAAAAApAAAznT5YgB2c8nOmgAkV4RqBAAAAABGAwD9fQB2c8lOqQCSb4BqBAAAAACkBACc2fLGAXZzyU7rAJLHoBoBAAAAgK0A" +
        "AO0DpzAKAHZzyY5HAMkXoRoBAAAAgJYAgLKxj8YAdnPJTlYAyRehGgEAAACAUgcApI09JQZ2c8mORwDJB+EIQP+PPuwAAAAAOH55" +
        "DnZzyU6pAJJvgGoEAAAAAFpKAKD8wQ2KA3Zzyc7oAJI3QDUCAAAAAFsAwDjoJgB2c8lOqQCST4BqBAAAAACkAABW1CgGdnPJTusA" +
        "ktegGgEAAACAUQsAastQCwBud+7pagD0hyMAKzMSAAAA860rLtsKSmPppa7SD+LT4Rig7mqZS+AFDACGts2642rbtl11ALDBqi8v" +
        "Ly8D7+/v70kAi8tFAGgA");

    /// <summary>A 16-bit PCM WAV file of interleaved samples from -1 to 1.</summary>
    public static byte[] Wav(float[] samples, int channels, int frequency)
    {
        // The stream stays in memory and grows as needed. Both objects are disposed when the
        // method returns, after the result has been copied out.
        using var stream = new MemoryStream();
        // BinaryWriter writes numbers in little-endian order, which is what a RIFF file requires,
        // and it chooses the width from the argument's type. The casts to short below are
        // therefore part of the format: a plain int would take four bytes and shift everything
        // after it.
        using var writer = new BinaryWriter(stream);
        // Two bytes per value. The array already holds the values of every channel, so the channel
        // count is not multiplied in: four floats are 8 bytes, whether as four mono frames or two
        // stereo ones. An empty array gives 0 and a file that is only a header.
        var dataBytes = samples.Length * 2;
        // The u8 literal goes out as bare bytes. Writing a string instead would put a length in
        // front of it and spoil the tag.
        writer.Write("RIFF"u8);
        // The size counts what follows this field: 4 bytes for "WAVE", 8 + 16 for the format
        // chunk, 8 for the head of the data chunk, then the samples. With 8 data bytes it is 44,
        // and the whole file is 52.
        writer.Write(36 + dataBytes);
        // Two tags in one literal: the file type and the name of the format chunk. The trailing
        // space belongs to the name, which must be four characters long.
        writer.Write("WAVEfmt "u8);
        // Length of the format chunk's body, the six fields that follow: 2 + 2 + 4 + 4 + 2 + 2
        // bytes.
        writer.Write(16);
        // Format 1 is uncompressed PCM.
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(frequency);
        // Bytes per second: 44100 frames of two channels at two bytes make 176400. It has to agree
        // with the fields around it.
        writer.Write(frequency * channels * 2);
        // Bytes per frame, one value for each channel: 2 for mono, 4 for stereo.
        writer.Write((short)(channels * 2));
        // Bits per value, matching the two bytes used in the sizes above and the short written for
        // each sample.
        writer.Write((short)16);
        writer.Write("data"u8);
        // The length is in bytes, not in samples or frames.
        writer.Write(dataBytes);
        // Clamping comes before scaling so that a value such as 1.5 becomes full scale, 32767,
        // instead of overflowing the short. The scale is the same on both sides, so -1 gives
        // -32767 and -32768 is not produced. Math.Round takes halves to the even number: 0.5 is
        // 16383.5 and becomes 16384.
        foreach (var sample in samples) writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f));
        // Pushes out whatever the writer may still hold, so that the copy below is complete.
        writer.Flush();
        // ToArray copies just the bytes written, 44 plus the data, without the spare capacity of
        // the stream's buffer.
        return stream.ToArray();
    }
}
