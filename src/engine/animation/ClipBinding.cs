namespace Korvena.Engine;

/// <summary>A clip's tracks matched to the channels of one graph.</summary>
/// <param name="Channels">For each track of the clip, the graph's channel that it drives.</param>
/// <param name="TracksBesideBones">The tracks that drive something other than an object's position, rotation or scale.</param>
sealed record ClipBinding(AnimatorGraph Graph, int[] Channels, int[] TracksBesideBones);
