using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The one 3D shader: vertex colour x material colour x texture, lit by an ambient and a shadowing directional light, plus emission.</summary>
/// <remarks>texture0 is the surface's texture; texture1 the light's depth picture, bound by raylib as material map 1.</remarks>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lighting works in world space. A soft wrap on the diffuse term and a sky/ground tint on the ambient term
    // keep the unlit sides readable instead of flat black.
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform mat4 lightViewProjection;
        uniform int shadows;
        uniform float shadowNormalOffset;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 ambientColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 viewPosition;
        uniform float specularStrength;
        uniform int unlit;
        uniform int transparent;
        uniform int flipTextureY;
        out vec4 finalColor;

        // The share of the directional light reaching this point, from the light's depth picture, 3x3 filtered.
        float LightVisibility(vec3 n)
        {
            vec4 p = lightViewProjection * vec4(fragPosition + n * shadowNormalOffset, 1.0);
            vec3 c = p.xyz * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            vec2 texel = 1.0 / vec2(textureSize(texture1, 0));
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++) lit += c.z - 0.0006 <= texture(texture1, c.xy + vec2(x, y) * texel).r ? 1.0 : 0.0;
            }
            return lit / 9.0;
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            if (flipTextureY == 1) uv.y = 1.0 - uv.y;
            vec4 albedo = texture(texture0, uv) * fragColor * baseColor;
            float alpha = transparent == 1 ? albedo.a : 1.0;
            if (unlit == 1)
            {
                finalColor = vec4(albedo.rgb + emission, alpha);
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 toLight = -normalize(lightDirection);
            float facing = dot(n, toLight);
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            // Where the surface turns away the depth test is unreliable; the wrapped light fades out there anyway.
            float visibility = shadows == 1 ? mix(1.0, LightVisibility(n), smoothstep(0.0, 0.15, facing)) : 1.0;
            diffuse *= visibility;
            vec3 toEye = normalize(viewPosition - fragPosition);
            vec3 halfway = normalize(toLight + toEye);
            float specular = facing > 0.0 ? pow(max(dot(n, halfway), 0.0), 40.0) * specularStrength * visibility : 0.0;
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = albedo.rgb * (ambientColor * sky + lightColor * diffuse) + lightColor * specular + emission;
            finalColor = vec4(lit, alpha);
        }
        """;

    private readonly int _baseColor;
    private readonly int _emission;
    private readonly int _ambientColor;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _viewPosition;
    private readonly int _specular;
    private readonly int _unlit;
    private readonly int _transparent;
    private readonly int _flipTextureY;
    private readonly int _lightViewProjection;
    private readonly int _shadows;
    private readonly int _shadowNormalOffset;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The 3D shader did not compile.");
        _baseColor = GetShaderLocation(Shader, "baseColor");
        _emission = GetShaderLocation(Shader, "emission");
        _ambientColor = GetShaderLocation(Shader, "ambientColor");
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
        _specular = GetShaderLocation(Shader, "specularStrength");
        _unlit = GetShaderLocation(Shader, "unlit");
        _transparent = GetShaderLocation(Shader, "transparent");
        _flipTextureY = GetShaderLocation(Shader, "flipTextureY");
        _lightViewProjection = GetShaderLocation(Shader, "lightViewProjection");
        _shadows = GetShaderLocation(Shader, "shadows");
        _shadowNormalOffset = GetShaderLocation(Shader, "shadowNormalOffset");
    }

    public Shader Shader { get; }

    /// <summary>Sets what is the same for every object a camera draws.</summary>
    public void SetScene(Vector3 ambient, Vector3 lightDirection, Vector3 lightColor, Vector3 viewPosition)
    {
        SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Turns shadows on with the light's matrix (engine form) and how far to push samples off the surface, or off.</summary>
    public void SetShadows(bool on, Matrix4x4 lightViewProjection, float normalOffset)
    {
        SetShaderValue(Shader, _shadows, on ? 1 : 0, ShaderUniformDataType.Int);
        if (!on) return;
        SetShaderValueMatrix(Shader, _lightViewProjection, RaylibConvert.ToRaylib(lightViewProjection));
        SetShaderValue(Shader, _shadowNormalOffset, normalOffset, ShaderUniformDataType.Float);
    }

    /// <summary>Sets one surface's look.</summary>
    public void SetSurface(Vector4 color, Vector3 emission, float specular, bool unlit, bool transparent, bool flipTextureY)
    {
        SetShaderValue(Shader, _baseColor, color, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _specular, specular, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _transparent, transparent ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _flipTextureY, flipTextureY ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => UnloadShader(Shader);
}
