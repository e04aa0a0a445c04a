namespace Glennor.Game;

/// <summary>
/// The backdrop: a plane from -0.5 to 0.5 that hangs before the camera at its far clip, fills the view, and slides up a little
/// as the run goes down.
/// </summary>
public sealed class SkyPlane : Component
{
    /// <summary>A row of drifting clouds. Distances are in plane widths, and heights run from 0 at the bottom to 1.</summary>
    public sealed class CloudLayer
    {
        public SceneObject[] prefabs = [];
        public float minSeparation = 100;
        public float maxSeparation = 200;
        public float minHeight = 0.75f;
        public float maxHeight = 0.75f;
        public float moveSpeed = 100;
        public float depthOffset = -200;
        public float scale = 1;

        readonly List<SceneObject> m_instances = [];

        public IReadOnlyList<SceneObject> Instances => m_instances;

        internal void Generate(SceneObject plane)
        {
            m_instances.ForEach(cloud => cloud.Destroy());
            m_instances.Clear();

            var random = Rng.Cosmetic;
            float x = -minSeparation * (1 - random.Value) - 0.5f;
            float end = minSeparation * random.Value + 0.5f;
            for (; x < end; x += random.Range(minSeparation, maxSeparation))
            {
                var cloud = random.Pick(prefabs).Instantiate();
                cloud.LocalScale *= scale;
                cloud.SetParent(plane);
                cloud.LocalPosition = new Vector3(x, random.Range(minHeight, maxHeight) - 0.5f, depthOffset);
                m_instances.Add(cloud);
            }
        }

        internal void Move()
        {
            float limit = 0.5f + minSeparation;
            foreach (var cloud in m_instances)
            {
                float x = cloud.LocalPosition.X - moveSpeed * Time.Delta;
                cloud.LocalPosition = cloud.LocalPosition with { X = x <= -limit ? x + 2 * limit : x };
            }
        }
    }

    /// <summary>Its height, in heights of the view.</summary>
    public float verticalScale = 4;
    public float verticalParallax = 0.1f;
    public CloudLayer[] cloudLayers = [];

    /// <summary>Children that keep their size when the plane is stretched over the view.</summary>
    public SceneObject[] preservedScaleTransforms = [];

    float m_verticalRange;
    float m_aspect;

    public static SkyPlane? Instance { get => field.OrNull(); private set; }

    /// <summary>Makes every layer's clouds again. The plane's own size is what counts: the arguments are not used.</summary>
    public void GenerateClouds(float width, float height)
    {
        foreach (var layer in cloudLayers)
            layer.Generate(Owner);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        SnapToCamera();
        GenerateClouds(Owner.LocalScale.X, Owner.LocalScale.Y);
    }

    protected override void OnFrame()
    {
        if (m_aspect != Screen.Aspect)
            SnapToCamera();

        float y = -m_verticalRange - Camera.Main!.Owner.Position.Y * verticalParallax;
        Owner.LocalPosition = Owner.LocalPosition with { Y = Math.Clamp(y, -m_verticalRange, m_verticalRange) };
        foreach (var layer in cloudLayers)
            layer.Move();
    }

    void SnapToCamera()
    {
        var camera = Camera.Main!;
        float distance = camera.farClip - 1;
        var view = 2 * camera.HalfSizeAt(distance);
        var size = new Vector3(view.X, view.Y * verticalScale, 1);

        Owner.SetParent(camera.Owner);
        foreach (var child in preservedScaleTransforms.Concat(cloudLayers.SelectMany(layer => layer.Instances)))
            child.LocalScale *= Owner.LocalScale / size;

        m_aspect = Screen.Aspect;
        m_verticalRange = view.Y * (verticalScale - 1) / 2;
        Owner.LocalScale = size;
        Owner.LocalPosition = new Vector3(0, -m_verticalRange, distance);
        Owner.LocalRotation = Quaternion.Identity;
    }
}
