/*
 * Turns a clip into output frames on the thread that calls AudioOutput.Mix; Stop reaches that
 * thread through the volatile _isStopped. AddTo blends two neighbouring source frames, Advance
 * steps to the next one, and Refill decodes more, opening the decoder on first use.
 */
namespace Quillmere.Engine;

/// <summary>One playing of a clip, resampled to the output's rate.</summary>
internal sealed class Voice(AudioClip clip, AudioSource source, bool loops, double startedAt)
{
    private volatile bool _isStopped;
    private bool _hasEnded;
    private SoundDecoder? _decoder;
    private float[] _samples = [];
    private int _read;
    private int _count;
    private Vector2 _previous;
    private Vector2 _next;
    private double _between = 1;
    private float? _gain;

    public AudioSource Source => source;

    /// <summary>
    /// Goes by the clock, not by what was mixed, so a sound also ends when nothing calls AddTo.
    /// </summary>
    public bool IsOverAt(double time) => _isStopped || (!loops && time >= startedAt + clip.Length);

    public void Stop() => _isStopped = true;

    public void AddTo(Span<float> buffer)
    {
        if (_isStopped || _hasEnded)
            return;

        // The gain glides across the buffer, or a fade would be heard as steps.
        var target = source.Volume * (source.Output?.Gain ?? 1);
        var from = _gain ?? target;
        _gain = target;
        for (var i = 0; i + 1 < buffer.Length; i += 2)
        {
            for (; _between >= 1; _between--)
            {
                if (!Advance())
                    return;
            }

            var frame = Vector2.Lerp(_previous, _next, (float)_between) * float.Lerp(from, target, (float)i / buffer.Length);
            buffer[i] += frame.X;
            buffer[i + 1] += frame.Y;
            // A 22050 Hz clip moves 0.5 source frames per output frame; an 88200 Hz one moves 2,
            // so the loop above advances twice.
            _between += (double)_decoder!.SampleRate / AudioOutput.SampleRate;
        }
    }

    private bool Advance()
    {
        // Tried in order: samples left over, the next block, then, for a loop, a restart. A loop
        // that yields nothing even then ends.
        _hasEnded = _read == _count && !Refill(restart: _decoder is null) && !(loops && Refill(restart: true));
        if (_hasEnded)
            return false;
        // AudioClip admits one or two channels; with one, both indexes name the same sample, so
        // mono plays on both sides.
        var channels = _decoder!.Channels;
        (_previous, _next) = (_next, new Vector2(_samples[_read], _samples[_read + channels - 1]));
        _read += channels;
        return true;
    }

    private bool Refill(bool restart)
    {
        try
        {
            if (restart)
            {
                _decoder?.Dispose();
                (_decoder, _samples) = (clip.Open(), new float[4096]);
            }

            (_read, _count) = (0, _decoder!.Read(_samples));
            return _count > 0;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A sound that is damaged halfway ends there; an exception on the sound card's thread would end the game.
            return false;
        }
    }
}
