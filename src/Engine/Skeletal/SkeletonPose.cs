using System.Numerics;
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Skeletal;

/// <summary>Where the tracks put the skeleton's picture this frame, relative to the centre of its view.</summary>
public readonly record struct SkeletonPose(Vector2 Scale, float Rotation, Vector2 Offset, float Alpha, Sprite? Sprite);
