namespace Vinehop;

/// <summary>A water surface that ripples, and splashes, where bodies touch it.</summary>
public sealed class RippleEffect : Component, IImageEffect
{
    private const int GradientWidth = 2048;

    /// <summary>Splashes of each kind made with the water; more are made only if this many are not enough at once.</summary>
    private const int SplashesAhead = 2;

    /// <summary>How many ripples show at once; a further one replaces the oldest.</summary>
    public int maxNbOfRiples = 3;

    /// <summary>A ripple's height over its first second; 0.5 is still water.</summary>
    public Curve waveform = new(
        new(0, 0.5f), new(0.05f, 1), new(0.15f, 0.1f), new(0.25f, 0.8f), new(0.35f, 0.3f), new(0.45f, 0.6f),
        new(0.55f, 0.4f), new(0.65f, 0.55f), new(0.75f, 0.46f), new(0.85f, 0.52f), new(0.99f, 0.5f));

    public float refractionStrength = 0.5f;
    public Color reflectionColor = new(0.5f, 0.5f, 0.5f);
    public float reflectionStrength = 0.7f;
    public float waveSpeed = 1.25f;

    /// <summary>Seconds between two drops that fall by themselves; 0 for none.</summary>
    public float dropInterval;

    public bool RippleOnCollide;
    public bool RippleOnCollideStay;
    public float RippleOnCollideStayCooldown = 0.1f;
    public bool RippleOnTrigger;
    public bool RippleOnTriggerStay;
    public float RippleOnTriggerStayCooldown = 0.1f;
    public bool splashOnEnter;
    public SceneObject? SplashEnterPrefab;

    /// <summary>Splashes while a contact continues.</summary>
    public bool splashOnExit;

    public SceneObject? SplashExitPrefab;
    public Shader? shader;

    private readonly List<(SceneObject Template, ParticleEmitter Splash)> splashes = [];
    private Droplet[] droplets = [];
    private Vector4[] dropParameters = [];
    private Material material = null!;
    private SpriteRenderer sr = null!;
    private float rippleOnClollideStayWaitingTime;
    private float rippleOnTriggerStayWaitingTime;
    private float timer;
    private int dropCount;

    public float RefractionStrength => refractionStrength;

    /// <summary>A drop anywhere.</summary>
    public void Emit() => NextDroplet().Reset();

    /// <summary>A drop at a place on the sprite, from 0 to 1 on each axis.</summary>
    public void Emit(Vector2 position) => NextDroplet().Reset(position);

    /// <summary>A drop at a place in the world.</summary>
    public void EmitOnEnter(Vector2 pos, Vector2 velocity) =>
        Emit(Transform.InverseTransformPoint(pos.WithZ(0)).XY / sr.Size + new Vector2(0.5f));

    /// <summary>An entry splashes against <paramref name="up"/>, a continuing contact along it.</summary>
    public void Splash(bool isEntry, Vector2 position, Vector2 up)
    {
        var (enabled, template) = isEntry ? (splashOnEnter, SplashEnterPrefab) : (splashOnExit, SplashExitPrefab);
        if (!enabled || !template.Exists()) return;

        var splash = FreeSplash(template);
        splash.Transform.Position = position.WithZ(0);
        splash.Transform.Up = isEntry ? -up : up;
        splash.SceneObject.SetActive(true);
    }

    public void UpdateShaderParameters()
    {
        for (int i = 0; i < droplets.Length; i++) dropParameters[i] = droplets[i].MakeShaderParameter(aspect: 1);
        material.SetVectorArray("_Drops", dropParameters);
        material.SetColor("_Reflection", reflectionColor);
        material.SetVector("_Params1", new Vector4(1, 1, 1 / waveSpeed, 0));
        material.SetVector("_Params2", new Vector4(1, 1, refractionStrength, reflectionStrength));
    }

    public void OnRenderImage(RenderTarget source, RenderTarget destination) => destination.Blit(source, material);

    protected override void OnCreate()
    {
        droplets = [.. Enumerable.Range(0, maxNbOfRiples).Select(_ => new Droplet())];
        dropParameters = new Vector4[maxNbOfRiples];
        sr = Require<SpriteRenderer>();
        reflectionColor = reflectionColor with { A = sr.Color.A };

        sr.Material = material = new Material(shader);
        material.SetTexture("_GradTex", BakeWaveform());
        material.SetColor("_Color", sr.Color);

        // Lets the shader keep ripples round, and the same size, on water of any shape.
        material.SetVector("_Size", sr.Size * Transform.WorldScale.XY);
        UpdateShaderParameters();

        for (int i = 0; i < SplashesAhead; i++)
        {
            if (splashOnEnter && SplashEnterPrefab.Exists()) MakeSplash(SplashEnterPrefab);
            if (splashOnExit && SplashExitPrefab.Exists()) MakeSplash(SplashExitPrefab);
        }
    }

    protected override void OnUpdate()
    {
        if (dropInterval > 0)
        {
            for (timer += Time.Delta; timer > dropInterval; timer -= dropInterval) Emit();
        }

        rippleOnClollideStayWaitingTime -= Time.Delta;
        rippleOnTriggerStayWaitingTime -= Time.Delta;
        foreach (var droplet in droplets) droplet.Update();
        UpdateShaderParameters();

        foreach (var (_, splash) in splashes)
        {
            if (splash.SceneObject.ActiveSelf && !splash.IsAlive) splash.SceneObject.SetActive(false);
        }
    }

    /// <summary>The splashes are made beside the water, not in it, and go when it does.</summary>
    protected override void OnDestroy()
    {
        foreach (var (_, splash) in splashes)
        {
            if (splash.Exists()) splash.SceneObject.Destroy();
        }

        splashes.Clear();
    }

    protected override void OnCollisionBegin(Collision collision) => Collide(collision, isEntry: true);

    protected override void OnCollisionStay(Collision collision) => Collide(collision, isEntry: false);

    protected override void OnTriggerBegin(Collider other) => Overlap(other, isEntry: true);

    protected override void OnTriggerStay(Collider other) => Overlap(other, isEntry: false);

    private void Collide(Collision collision, bool isEntry)
    {
        if (!RippleOnCollide || !(isEntry || RippleOnCollideStay) || rippleOnClollideStayWaitingTime > 0) return;

        rippleOnClollideStayWaitingTime = RippleOnCollideStayCooldown;
        if (collision.Point is { } point) Disturb(point.Position, collision.Other, isEntry);
    }

    private void Overlap(Collider other, bool isEntry)
    {
        if (!RippleOnTrigger || !(isEntry || RippleOnTriggerStay) || rippleOnTriggerStayWaitingTime > 0) return;

        rippleOnTriggerStayWaitingTime = RippleOnTriggerStayCooldown;
        Disturb(other.Transform.Position2D, other, isEntry);
    }

    private void Disturb(Vector2 place, Collider other, bool isEntry)
    {
        EmitOnEnter(place, other.Body?.Velocity ?? default);
        if (other.Body is { } body) Splash(isEntry, other.Transform.Position2D, -body.Velocity);
    }

    private Droplet NextDroplet() => droplets[dropCount++ % droplets.Length];

    private ParticleEmitter FreeSplash(SceneObject template)
    {
        foreach (var (made, splash) in splashes)
        {
            if (made == template && splash.Exists() && !splash.SceneObject.ActiveSelf) return splash;
        }

        return MakeSplash(template);
    }

    /// <summary>A hidden splash that is shown again for each one.</summary>
    private ParticleEmitter MakeSplash(SceneObject template)
    {
        var copy = template.Instantiate(Transform.Position);
        copy.SetActive(false);
        var splash = copy.Require<ParticleEmitter>();
        splash.DestroyWhenDone = false;
        splash.Prepare();
        splashes.Add((template, splash));
        return splash;
    }

    private Texture BakeWaveform()
    {
        var pixels = new Color[GradientWidth];
        for (int i = 0; i < pixels.Length; i++)
        {
            float height = waveform.Evaluate(i / (float)GradientWidth);
            pixels[i] = new Color(height, height, height, height);
        }

        var gradient = new Texture(GradientWidth, 1, TextureFormat.Alpha8);
        gradient.SetPixels(pixels);
        return gradient;
    }

    /// <summary>One ripple: where it began and how long ago.</summary>
    public sealed class Droplet
    {
        /// <summary>So long ago that a fresh slot shows nothing.</summary>
        private float time = 1000;

        private Vector2 position;

        public void Reset() => Reset(new Vector2(Chance.Range(0f, 1f), Chance.Range(0f, 1f)));

        public void Reset(Vector2 pos) => (position, time) = (pos, 0);

        public void Update() => time += Time.Delta;

        public Vector4 MakeShaderParameter(float aspect) => new(position.X * aspect, position.Y, time, 0);
    }
}
