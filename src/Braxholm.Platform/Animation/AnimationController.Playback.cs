using System.Numerics;

namespace Braxholm.Platform;

// The per-step work of a controller. Nothing here allocates: parameters and bones are reached by index,
// and events through receivers bound when the controller was created.
public sealed partial class AnimationController
{
    private const double Epsilon = GameClock.Epsilon;

    private StatePlayback _current;
    private StatePlayback _next;
    private bool _inTransition;
    private double _blendElapsed;
    private double _blendSeconds;

    // Bumped whenever a state starts, so events of a state that was replaced mid-step stop firing.
    private int _playGeneration;

    /// <summary>
    /// One step: take at most one transition, advance the playing states, write the pose, then raise the
    /// events whose time the step reached.
    /// </summary>
    internal void Step(float deltaTime)
    {
        TakeTransition();
        double seconds = (double)deltaTime * _speed;
        _current.Advance(seconds);
        float weight = 0f;
        if (_inTransition)
        {
            _next.Advance(seconds);
            _blendElapsed += seconds;
            weight = (float)Math.Min(1.0, _blendElapsed / _blendSeconds);
        }
        WritePose(weight);

        var leaving = _current;
        var entering = _next;
        bool blended = _inTransition;
        if (_inTransition && _blendElapsed + Epsilon >= _blendSeconds)
        {
            _current = _next;
            _inTransition = false;
        }

        int generation = _playGeneration;
        if (!FireEvents(leaving, generation)) return;
        if (blended) FireEvents(entering, generation);
    }

    private void TakeTransition()
    {
        var fromAny = Definition.FromAny;
        var playing = _inTransition ? _next : _current;
        for (int i = 0; i < fromAny.Count; i++)
        {
            var t = fromAny[i];
            if (!t.CanRestartTarget && t.To == playing.State) continue;
            if (Allows(t, playing)) { Begin(t); return; }
        }
        // A running blend is only cut short from any state.
        if (_inTransition) return;
        var own = _current.State.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (Allows(t, _current)) { Begin(t); return; }
        }
    }

    private bool Allows(AnimatorTransition t, in StatePlayback playing)
    {
        if (t.Trigger >= 0 && !_triggers[t.Trigger]) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
            if (!conditions[i].Holds(_integers[conditions[i].Parameter])) return false;
        var exit = t.ExitTime;
        return exit is null || playing.NormalizedTime + Epsilon >= exit.GetValueOrDefault();
    }

    private void Begin(AnimatorTransition t)
    {
        if (t.Trigger >= 0) _triggers[t.Trigger] = false;
        if (t.BlendSeconds <= 0f)
        {
            _current = StatePlayback.Start(t.To, NextEntry());
            _inTransition = false;
        }
        else
        {
            // Cutting into a blend: carry on from the state it was heading for.
            if (_inTransition) _current = _next;
            _next = StatePlayback.Start(t.To, NextEntry());
            _inTransition = true;
            _blendElapsed = 0;
            _blendSeconds = t.BlendSeconds;
        }
        _playGeneration++;
    }

    private void WritePose(float weight)
    {
        var from = _current.State.TracksByBone;
        float fromTime = _current.ClipTime;
        if (!_inTransition)
        {
            for (int b = 0; b < _bones.Length; b++)
            {
                var track = from[b];
                if (track is null) continue;
                var bone = _bones[b];
                if (track.HasPosition) bone.LocalPosition = track.SamplePosition(fromTime);
                if (track.HasRotation) bone.LocalRotation = track.SampleRotation(fromTime);
                if (track.HasScale) bone.LocalScale = track.SampleScale(fromTime);
            }
            return;
        }

        // Blending: a channel one side does not animate blends from or to the bone's rest pose.
        var to = _next.State.TracksByBone;
        float toTime = _next.ClipTime;
        for (int b = 0; b < _bones.Length; b++)
        {
            var a = from[b];
            var c = to[b];
            if (a is null && c is null) continue;
            var bone = _bones[b];
            bool aHas = a is not null && a.HasPosition, cHas = c is not null && c.HasPosition;
            if (aHas || cHas)
                bone.LocalPosition = Vector3.Lerp(
                    aHas ? a!.SamplePosition(fromTime) : _restPositions[b],
                    cHas ? c!.SamplePosition(toTime) : _restPositions[b], weight);
            aHas = a is not null && a.HasRotation;
            cHas = c is not null && c.HasRotation;
            if (aHas || cHas)
                bone.LocalRotation = Quaternion.Slerp(
                    aHas ? a!.SampleRotation(fromTime) : _restRotations[b],
                    cHas ? c!.SampleRotation(toTime) : _restRotations[b], weight);
            aHas = a is not null && a.HasScale;
            cHas = c is not null && c.HasScale;
            if (aHas || cHas)
                bone.LocalScale = Vector3.Lerp(
                    aHas ? a!.SampleScale(fromTime) : _restScales[b],
                    cHas ? c!.SampleScale(toTime) : _restScales[b], weight);
        }
    }

    /// <summary>Raises the events the playback's last step reached; false once a handler started another state or destroyed this one.</summary>
    private bool FireEvents(in StatePlayback playback, int generation)
    {
        var clip = playback.State.Clip;
        var events = clip.Events;
        if (events.Count == 0) return true;
        var receivers = _eventReceivers[playback.State.Index];
        double from = playback.StepFrom, to = playback.StepTo;
        bool first = playback.StepWasFirst;

        if (!clip.Loop)
        {
            for (int e = 0; e < events.Count; e++)
                if (Reached(events[e].Time, from, to, first) && !Raise(receivers[e], events[e], generation)) return false;
            return true;
        }

        // A looping clip: look at every pass through it that the step touched.
        double duration = clip.Duration;
        long lastPass = (long)Math.Floor((to + Epsilon) / duration);
        for (long pass = (long)Math.Floor((from + Epsilon) / duration); pass <= lastPass; pass++)
        {
            double passStart = pass * duration;
            for (int e = 0; e < events.Count; e++)
                if (Reached(passStart + events[e].Time, from, to, first) && !Raise(receivers[e], events[e], generation)) return false;
        }
        return true;
    }

    // Reached in this step: time went from below t to at or past it; the first step of a state includes its start.
    private static bool Reached(double t, double from, double to, bool first) =>
        (first ? t + Epsilon >= from : t > from + Epsilon) && t <= to + Epsilon;

    private bool Raise(ObjectMessage receiver, in AnimationEvent animationEvent, int generation)
    {
        receiver.Send(animationEvent.Argument);
        return generation == _playGeneration && !IsDestroyed;
    }
}
