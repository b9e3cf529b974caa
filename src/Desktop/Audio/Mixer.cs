namespace Vantorel.Desktop.Audio;

/// <summary>Follows the engine's audio sources on the game's thread and mixes them on the device's.</summary>
sealed class Mixer
{
    /// <summary>Gain changes by at most this much a sample (all of it in 20 ms), so that a stop does not click.</summary>
    const float GainStep = 1 / (0.02f * AudioClip.SampleRate);

    /// <summary>A sound whose samples came later than this many seconds joins in where it should be by now.</summary>
    const float Lateness = 0.25f;

    readonly List<Voice> _voices = [];

    public void Follow(bool silent)
    {
        lock (_voices)
        {
            foreach (var voice in _voices)
                (voice.Volume, voice.IsReleased) = (0, true);
            var sources = AudioSource.Sounding;
            for (int i = 0; i < sources.Count; i++)
                if (VoiceOf(sources[i]) is { } voice)
                    (voice.Volume, voice.Loops, voice.IsReleased) = (
                        silent || sources[i].Mute || !sources[i].IsPlaying ? 0 : sources[i].Volume,
                        sources[i].Loop,
                        false
                    );
            _voices.RemoveAll(static voice => voice.IsReleased && voice.Gain == 0);
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_voices)
            foreach (var voice in _voices)
                voice.AddTo(output);
        foreach (ref float sample in output)
            sample = MathF.Tanh(sample);
    }

    Voice? VoiceOf(AudioSource source)
    {
        foreach (var voice in _voices)
            if (voice.Source == source && voice.PlayCount == source.PlayCount)
                return voice;
        if (source.Clip?.Samples is not { IsCompletedSuccessfully: true, Result: { Length: > 0 } samples })
            return null;
        int start = source.Position < Lateness ? 0 : (int)(source.Position * AudioClip.SampleRate);
        _voices.Add(
            new(source, source.PlayCount, samples, start) { Gain = start == 0 && !source.Mute ? source.Volume : 0 }
        );
        return _voices[^1];
    }

    sealed class Voice(AudioSource source, int playCount, short[] samples, int position)
    {
        public AudioSource Source => source;
        public int PlayCount => playCount;
        public float Volume { get; set; }
        public float Gain { get; set; }
        public bool Loops { get; set; }
        public bool IsReleased { get; set; }

        public void AddTo(Span<float> output)
        {
            if (Gain == 0 && Volume == 0)
                return;
            foreach (ref float sample in output)
            {
                Gain = MathX.MoveTowards(Gain, Volume, GainStep);
                if (position >= samples.Length && Loops)
                    position = 0;
                if (position < samples.Length)
                    sample += samples[position++] * (Gain / AudioClip.Full);
            }
        }
    }
}
