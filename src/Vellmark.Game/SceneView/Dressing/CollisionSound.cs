namespace Vellmark.SceneView;

/// <summary>The clatter of a prop that strikes something.</summary>
public sealed class CollisionSound : Component
{
    public required AudioSource Source { get; init; }
    public IReadOnlyList<AudioClip?> Sounds { get; set; } = [];
    public float MinCollision { get; set; } = 1;

    /// <summary>For whatever moves the prop to call when it hits.</summary>
    public void OnCollision(Vector3 impulse)
    {
        if (impulse.Length() > MinCollision)
            PlaySound();
    }

    public void PlaySound()
    {
        if (Sounds.Count > 0)
            SoundUtility.Play(Sounds, Source);
    }
}
