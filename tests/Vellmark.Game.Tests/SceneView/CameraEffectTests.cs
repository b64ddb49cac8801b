namespace Vellmark.Tests.SceneView;

public sealed class CameraEffectTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The mission's camera asks for its depth, which crease shading needs; the opacity is inverted only while asked.</summary>
    [Fact]
    public void CamerasAskForTheirDepthAndAnInvertedOpacity()
    {
        var rig = SceneRig.Build(new SceneLook(), new Vector3(40, 0, 40));
        rig.Node.Spawn();
        Assert.True(rig.Camera.GameCamera.DepthTexture);

        var plain = new Node().With(new Camera()).Spawn().Require<Camera>();
        Assert.False(plain.DepthTexture);
        var invert = plain.Node.Add(new InvertAlphaImageEffect());
        Assert.True(plain.InvertAlpha);
        invert.Enabled = false;
        Assert.False(plain.InvertAlpha);
    }
}
