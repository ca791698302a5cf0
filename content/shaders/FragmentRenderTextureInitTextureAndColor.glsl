// A fragment texture's first content: a picture, white when there is none, times a colour.
uniform sampler2D _Texture;
uniform vec4 _Color;
uniform vec4 frt_params;

#pragma fragment
void main()
{
    fragColor = texture(_Texture, gl_FragCoord.xy / frt_params.xy) * _Color;
}
