/*
 * Finds each channel's object once, at construction, and then works on arrays indexed by channel.
 * A pose is built in order: ResetPose puts back the rest values, Sample adds weighted clips to a
 * LayerPose, Overlay blends that layer into _pose, and Write sends the result to the objects.
 * Layers go on from the bottom up, since each blends over what _pose already holds. With
 * PosesBones false, the same steps touch only the channels beside the bones.
 */
namespace Korvena.Engine;

/// <summary>A graph's channels bound to the objects under one animator, and the values they rest at.</summary>
sealed class AnimatedRig
{
    readonly AnimatorGraph _graph;
    readonly object?[] _owners;
    /// <summary>
    /// Indexed by layer, then channel.
    /// </summary>
    readonly bool[][] _drivenByLayer;
    readonly bool[][] _drivenBesideBonesByLayer;
    readonly int[] _besideBones;
    readonly bool[] _isRotation;
    readonly Vector4[] _rest;
    readonly Vector4[] _pose;

    public AnimatedRig(AnimatorGraph graph, Transform root)
    {
        _graph = graph;
        var channels = graph.Channels;
        var targets = Array.ConvertAll(channels, channel => Locate(root, channel.Target));
        // A channel whose target or component is missing gets a null owner; no layer drives it and
        // Write passes it over.
        _owners = [.. channels.Select((channel, i) => targets[i] is { } target ? channel.Property.Find(target) : null)];
        // Read once, before this rig writes anything; relative tracks and ResetPose both build on
        // these values.
        _rest = [.. channels.Select((channel, i) => _owners[i] is { } owner ? channel.Property.Read(owner) : default)];
        _pose = [.. _rest];
        _isRotation = Array.ConvertAll(channels, channel => channel.Property == AnimatedProperty.Rotation);
        _drivenByLayer = [.. graph.Layers.Select(layer => channels.Select((_, i) => Drives(layer, i)).ToArray())];
        _besideBones = [.. Enumerable.Range(0, channels.Length).Where(i => _owners[i] is not null && !channels[i].Property.IsBone)];
        _drivenBesideBonesByLayer = [.. _drivenByLayer.Select(driven => driven.Select((drives, i) => drives && _besideBones.Contains(i)).ToArray())];

        // An empty mask lets the layer drive every channel that has an owner. Parameters belong to
        // the animator rather than a bone, so a mask does not hold them back.
        bool Drives(AnimatorLayer layer, int channel) => _owners[channel] is not null
            && (layer.Mask.Length == 0 || channels[channel].Property.IsParameter || IsUnder(targets[channel], layer.Mask, root));
    }

    /// <summary>While false, only what the graph drives beside the objects' poses is sampled and written: parameters, say.</summary>
    public bool PosesBones { get; set; } = true;

    /// <summary>Whether there is anything to sample while <see cref="PosesBones"/> is false.</summary>
    public bool DrivesBesideBones => _besideBones.Length > 0;

    /// <summary>
    /// Overlay blends over _pose, so without this the last result would show through. Bone entries
    /// may stay stale while PosesBones is false, because nothing reads them then.
    /// </summary>
    public void ResetPose()
    {
        if (PosesBones) _rest.CopyTo(_pose, 0);
        else
            foreach (var channel in _besideBones) _pose[channel] = _rest[channel];
    }

    public void Sample(AnimationClip clip, float normalizedTime, float weight, int layer, LayerPose into)
    {
        var binding = _graph.BindingOf(clip);
        var channels = binding.Channels;
        // Found once for the whole clip, as its tracks share the same rows.
        var at = clip.Locate(clip.Progress(normalizedTime));
        if (PosesBones)
        {
            var driven = _drivenByLayer[layer];
            for (var track = 0; track < channels.Length; track++) Sample(clip, track, channels[track], at, weight, driven, into);
            return;
        }

        // Left unposed, a body samples only the few tracks that drive something beside its bones.
        foreach (var track in binding.TracksBesideBones)
            Sample(clip, track, channels[track], at, weight, _drivenBesideBonesByLayer[layer], into);
    }

    /// <summary>Lays a layer over the pose so far; whatever weight its clips leave unclaimed shows through from below.</summary>
    public void Overlay(LayerPose layer)
    {
        if (!PosesBones)
        {
            foreach (var channel in _besideBones) Overlay(layer, channel);
            return;
        }

        for (var channel = 0; channel < _pose.Length; channel++) Overlay(layer, channel);
    }

    public void Write()
    {
        if (!PosesBones)
        {
            // _besideBones lists only channels with an owner, so the owner cannot be null here.
            foreach (var channel in _besideBones) _graph.Channels[channel].Property.Write(_owners[channel]!, _pose[channel]);
            return;
        }

        var channels = _graph.Channels;
        for (var channel = 0; channel < _pose.Length; channel++)
        {
            if (_owners[channel] is not { } owner) continue;

            // Most channels turn a bone, and go straight to its transform.
            if (_isRotation[channel]) ((Transform)owner).LocalRotation = _pose[channel].AsQuaternion();
            else channels[channel].Property.Write(owner, _pose[channel]);
        }
    }

    void Sample(AnimationClip clip, int track, int channel, (int Row, float Along) at, float weight, bool[] driven, LayerPose into)
    {
        if (!driven[channel]) return;

        var value = clip.Sample(track, at);
        var isRotation = _isRotation[channel];
        // A relative track holds an offset from rest: a rest height of 1 and a sample of 0.25 give
        // 1.25. Rotations are multiplied with the rest on the left, which turns the bone about its
        // own resting axes.
        if (clip.IsRelative(track))
            value = isRotation ? (_rest[channel].AsQuaternion() * value.AsQuaternion()).AsVector4() : _rest[channel] + value;
        into.Add(channel, value, weight, isRotation);
    }

    void Overlay(LayerPose layer, int channel)
    {
        if (layer.Weights[channel] <= 0) return;

        var isRotation = _isRotation[channel];
        // A quaternion and its negative are the same turn, but adding opposite signs would cancel
        // them out, so the pose below is flipped to the layer's side.
        var below = isRotation && Vector4.Dot(_pose[channel], layer.Sums[channel]) < 0 ? -_pose[channel] : _pose[channel];
        // Sums already carry their weights. A clip value of 8 at weight 0.25 adds 2, and a 4 below
        // keeps 0.75 of itself, giving 5. The floor of 0 stops a total weight above 1 from
        // subtracting the pose below.
        var blended = layer.Sums[channel] + below * MathF.Max(1 - layer.Weights[channel], 0);
        // A weighted sum of quaternions is not of unit length, so it is no rotation until
        // normalized.
        _pose[channel] = isRotation ? Vector4.Normalize(blended) : blended;
    }

    /// <summary>
    /// An empty target is the root itself. Otherwise the root's own Find is tried, then each child
    /// in turn as a new root, depth first, so the first match wins; null when there is none.
    /// </summary>
    static Transform? Locate(Transform root, string target)
    {
        if (target.Length == 0) return root;
        if (root.Find(target) is { } found) return found;

        foreach (var child in root.ChildList)
            if (Locate(child, target) is { } deeper) return deeper;
        return null;
    }

    /// <summary>
    /// Climbs from the bone toward the root, so naming a bone in a mask takes in all that hangs
    /// below it. The root's own name is not tested.
    /// </summary>
    static bool IsUnder(Transform? bone, string[] names, Transform root)
    {
        for (; bone is not null && bone != root; bone = bone.Parent)
            if (names.Contains(bone.Name)) return true;
        return false;
    }
}
