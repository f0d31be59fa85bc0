namespace QuillonFramework;

/// <summary>Where a sound is placed and how loud an effect is; a scale of 0 or less counts as 1.</summary>
public readonly record struct AudioParams(Vector3 position, float volumeScale = 1);

/// <summary>How a <see cref="BgmProvider"/> is made; without a parent its source goes under the audio manager.</summary>
public readonly record struct BgmParams(float volume, bool playOnAwake = false, Transform? parent = null);

/// <summary>How an <see cref="SfxProvider"/> is made.</summary>
public readonly record struct SfxParams(float volume, int maxSourceCount);
