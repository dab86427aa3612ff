/*
 * Checks the reading of WAV files and the mixing of sound sources by comparing exact sample
 * values. Each test writes small files, built by Wav or Mono, into a temporary folder of its own
 * and plays them through a Mixer opened on that folder. Left then pulls frames from the mixer by
 * hand; since mixing moves the sources on, successive calls read successive stretches of sound.
 */
using Microsoft.Extensions.Time.Testing;

namespace Quillmor.Engine.Tests.Services;

public sealed class SoundTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Stereo_ADPCM_decodes_as_an_independent_decoder_does()
    {
        byte[] block = [100, 0, 20, 0, 5, 0, 0, 0, 0x77, 0xF3, 0x18, 0xC5, 0, 0, 0, 0];

        short[] samples = new WavFile(Wav(format: 0x11, channels: 2, rate: 8000, bits: 4, blockSize: 16, block)).Samples;

        // Samples alternate between left and right, so even places are the left channel. Each
        // channel gives nine: the starting value from the block's head (100 and 5) and one for
        // each of its eight half-bytes. The right channel's half-bytes are all zero, so it stays
        // at 5.
        Assert.Equal([100, 193, 392, 592, 201, 145, 298, 807, 195], samples.Where((_, i) => i % 2 == 0));
        Assert.Equal(Enumerable.Repeat<short>(5, 9), samples.Where((_, i) => i % 2 == 1));
    }

    [Fact]
    public void A_source_resamples_pauses_loops_and_stops_with_its_node()
    {
        // The two samples are 0x2000 and 0x4000, or 0.25 and 0.5 of full scale. At half the
        // mixer's rate each lasts two frames, with the value between them interpolated: 0.25,
        // 0.375, 0.5, then 0.5 held to the end. The volume of 1.2 acts as 1.
        byte[] ramp = Wav(format: 1, channels: 1, rate: Mixer.Rate / 2, bits: 16, blockSize: 2, [0, 0x20, 0, 0x40]);
        File.WriteAllBytes(Path.Combine(folder, "ramp.wav"), ramp);
        var stage = new Stage(new StageHost { Mixer = new Mixer(folder) });
        var source = stage.Add(new Node()).Add(new SoundSource("ramp") { Volume = 1.2f, AutoPlay = true });
        float[] Left(int frames) => SoundTests.Left(stage, frames);

        Assert.Equal([0.25f], Left(1));
        source.Pause();
        Assert.Equal([0], Left(1));
        source.Play();
        Assert.Equal([0.375f, 0.5f, 0.5f, 0], Left(4));

        (source.Loop, source.Volume) = (true, 0.5f);
        source.Play();
        // At half volume the loop gives 0.125, 0.1875, 0.25, and then 0.1875, which lies between
        // the last sample and the first: the seam is interpolated too.
        Assert.Equal([0.125f, 0.1875f, 0.25f, 0.1875f, 0.125f], Left(5));
        source.Node.Destroy();
        Assert.Equal([0], Left(1));
    }

    [Fact]
    public void A_sound_unheard_for_a_while_is_read_again_and_a_paused_one_goes_on_where_it_stood()
    {
        var time = new FakeTimeProvider();
        var stage = new Stage(new StageHost { Time = time, Mixer = new Mixer(folder, time) });
        // Each given byte is the high half of a 16-bit sample, so 0x10 stands for 0x1000, or
        // 0.125.
        void Write(string name, byte[] highBytes) =>
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), Mono([.. highBytes.SelectMany(high => (byte[])[0, high])]));
        SoundSource Play(string name, bool loop) =>
            stage.Add(new Node()).Add(new SoundSource(name) { Loop = loop, AutoPlay = true });

        Write("ramp", [0x10, 0x20, 0x30, 0x40]);
        Write("drone", [0x08]);
        var ramp = Play("ramp", loop: false);
        var drone = Play("drone", loop: true);
        Assert.Equal([0.1875f, 0.3125f], Left(stage, 2));
        ramp.Pause();
        time.Advance(TimeSpan.FromSeconds(11));
        stage.Step();

        Write("ramp", [0x04, 0x08, 0x0C, 0x10]);
        Write("drone", [0x7F]);
        ramp.Play();
        // The ramp goes on at its third sample, but from the new file: 0x0C and 0x10 are 0.09375
        // and 0.125, each with the drone's 0.0625 added. The drone kept playing, so it still
        // sounds from its old data and not from 0x7F.
        Assert.Equal([0.15625f, 0.1875f, 0.0625f], Left(stage, 3));
        Assert.True(drone.IsPlaying);
    }

    [Fact]
    public void A_closed_mixer_falls_silent_at_once_and_refuses_a_sound_asked_for_after()
    {
        File.WriteAllBytes(Path.Combine(folder, "drone.wav"), Mono([0, 0x40]));
        var mixer = new Mixer(folder);
        var stage = new Stage(new StageHost { Mixer = mixer });
        var drone = stage.Add(new Node()).Add(new SoundSource("drone") { Loop = true, AutoPlay = true });
        Assert.Equal([0.5f], Left(stage, 1));

        mixer.Close();
        Assert.Equal([0f], Left(stage, 1));
        Assert.False(drone.IsPlaying);
        Assert.Throws<ObjectDisposedException>(drone.Play);
    }

    [Fact]
    public void A_file_cut_anywhere_is_refused()
    {
        byte[] whole = Wav(format: 1, channels: 1, rate: 8000, bits: 16, blockSize: 2, [1, 0, 2, 0]);
        // Stops one byte short of the whole file, so even a cut in the last sample must be
        // refused, and with this very exception.
        for (int length = 0; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => new WavFile(whole[..length]));
    }

    [Fact]
    public void A_missing_or_broken_sound_is_silence_reported_once_by_name()
    {
        File.WriteAllBytes(Path.Combine(folder, "broken.wav"), "RIFF"u8.ToArray());
        var stage = new Stage(new StageHost { Mixer = new Mixer(folder) });
        List<string> problems = [];
        stage.ProblemReported += problem => problems.Add(problem.Message);
        foreach (string name in (string[])["broken", "missing", "broken"])
            stage.Add(new Node()).Add(new SoundSource(name)).Play();
        stage.Step();

        float[] buffer = new float[8];
        stage.Host.Mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0, sample));
        // The broken sound is asked for twice, by two sources, but reported once.
        Assert.Collection(problems, broken => Assert.Contains("'broken'", broken), missing => Assert.Contains("'missing'", missing));
    }

    private static float[] Left(Stage stage, int frames)
    {
        float[] buffer = new float[2 * frames];
        stage.Host.Mixer.Mix(buffer);
        return [.. buffer.Where((_, i) => i % 2 == 0)];
    }

    private static byte[] Mono(byte[] data) => Wav(format: 1, channels: 1, rate: Mixer.Rate, bits: 16, blockSize: 2, data);

    /// <summary>
    /// Sizes are written as single bytes, so data may hold at most 219 bytes before 36 +
    /// data.Length overflows.
    /// </summary>
    private static byte[] Wav(byte format, byte channels, int rate, byte bits, byte blockSize, byte[] data) =>
    [
        .. "RIFF"u8, (byte)(36 + data.Length), 0, 0, 0, .. "WAVEfmt "u8, 16, 0, 0, 0,
        format, 0, channels, 0, .. BitConverter.GetBytes(rate), 0, 0, 0, 0, blockSize, 0, bits, 0,
        .. "data"u8, (byte)data.Length, 0, 0, 0, .. data,
    ];
}
