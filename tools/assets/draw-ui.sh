# UI pieces drawn with ImageMagick. Sourced by build-sprites after lib.sh.
# Every function writes one PNG of exactly the asked size to its first argument.
# Colours come from the palette below; README.md lists it.

# palette NAME -> sets P_LIGHT P_BASE P_DARK P_LINE
palette() {
  case "$1" in
    green)  P_LIGHT='#B2E27A'; P_BASE='#4CAF50'; P_DARK='#2E7D32'; P_LINE='#1B5E20' ;;
    orange) P_LIGHT='#FFD180'; P_BASE='#FF9800'; P_DARK='#E65100'; P_LINE='#A83A00' ;;
    pink)   P_LIGHT='#FFB3D1'; P_BASE='#EC407A'; P_DARK='#AD1457'; P_LINE='#7A0E3D' ;;
    blue)   P_LIGHT='#9BE3FF'; P_BASE='#29B6F6'; P_DARK='#0277BD'; P_LINE='#01497A' ;;
    purple) P_LIGHT='#E6B8F0'; P_BASE='#AB47BC'; P_DARK='#6A1B9A'; P_LINE='#45106A' ;;
    yellow) P_LIGHT='#FFF59D'; P_BASE='#FFCA28'; P_DARK='#F29100'; P_LINE='#A65F00' ;;
    red)    P_LIGHT='#FF9E94'; P_BASE='#F44336'; P_DARK='#C62828'; P_LINE='#7F0000' ;;
    grey)   P_LIGHT='#EEEEEE'; P_BASE='#B0B0B0'; P_DARK='#7A7A7A'; P_LINE='#505050' ;;
    cream)  P_LIGHT='#FFFDF6'; P_BASE='#FFF1D0'; P_DARK='#F2C98A'; P_LINE='#B7793A' ;;
    *) die "unknown palette colour: $1" ;;
  esac
}

C_TEXT_DARK='#5D3A1A'
C_SHADOW='rgba(0,0,0,0.30)'

# _rr_fill OUT W H X0 Y0 X1 Y1 R FILL : a rounded rectangle filled with a colour
# or, when FILL is "grad:A:B", a vertical gradient from A (top) to B.
_rr_fill() {
  local out=$1 w=$2 h=$3 x0=$4 y0=$5 x1=$6 y1=$7 r=$8 fill=$9
  if [[ $fill == grad:* ]]; then
    local a b
    IFS=: read -r _ a b <<<"$fill"
    "$IM_CONVERT" -size "${w}x$((y1 - y0 + 1))" "gradient:$a-$b" \
      -background none -gravity north -splice "0x$y0" -extent "${w}x${h}" "$TMP/_g.png"
    "$IM_CONVERT" -size "${w}x${h}" xc:black -fill white \
      -draw "roundrectangle $x0,$y0 $x1,$y1 $r,$r" "$TMP/_m.png"
    "$IM_CONVERT" "$TMP/_g.png" "$TMP/_m.png" -alpha off -compose CopyOpacity -composite "$out"
  else
    "$IM_CONVERT" -size "${w}x${h}" xc:none -fill "$fill" \
      -draw "roundrectangle $x0,$y0 $x1,$y1 $r,$r" "$out"
  fi
}

# _shadow OUT W H X0 Y0 X1 Y1 R : soft drop shadow under a rounded rectangle.
_shadow() {
  local out=$1 w=$2 h=$3 x0=$4 y0=$5 x1=$6 y1=$7 r=$8
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill "$C_SHADOW" \
    -draw "roundrectangle $x0,$y0 $x1,$y1 $r,$r" -blur 0x4 "$out"
}

# draw_button OUT W H COLOUR [RADIUS]
# A raised button: shadow, darker lip below, gradient face, gloss band, outline.
# Corners, lip and shadow stay inside the slice border given by button_slice.
draw_button() {
  local out=$1 w=$2 h=$3 colour=$4 r=${5:-0}
  palette "$colour"
  local p=6 lip=$(( h / 12 + 2 ))
  [ "$r" -eq 0 ] && r=$(( (h - 2 * p) / 2 ))
  local x0=$p y0=$p x1=$(( w - p - 1 )) y1=$(( h - p - 1 ))
  _shadow "$TMP/b_sh.png" "$w" "$h" "$x0" $(( y0 + 4 )) "$x1" $(( y1 + 2 )) "$r"
  _rr_fill "$TMP/b_lip.png" "$w" "$h" "$x0" $(( y0 + lip )) "$x1" "$y1" "$r" "$P_DARK"
  _rr_fill "$TMP/b_face.png" "$w" "$h" "$x0" "$y0" "$x1" $(( y1 - lip )) "$r" "grad:$P_LIGHT:$P_BASE"
  local gi=$(( r / 2 + 4 )) gh=$(( (y1 - lip - y0) * 42 / 100 ))
  local gr=$(( gh / 2 ))
  [ "$gr" -gt $(( r / 2 )) ] && gr=$(( r / 2 ))
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill 'rgba(255,255,255,0.38)' \
    -draw "roundrectangle $(( x0 + gi )),$(( y0 + 5 )) $(( x1 - gi )),$(( y0 + 5 + gh )) $gr,$gr" "$TMP/b_gl.png"
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill none -stroke "$P_LINE" -strokewidth 4 \
    -draw "roundrectangle $(( x0 + 2 )),$(( y0 + 2 )) $(( x1 - 2 )),$(( y1 - 2 )) $(( r - 2 )),$(( r - 2 ))" "$TMP/b_ln.png"
  "$IM_CONVERT" "$TMP/b_sh.png" "$TMP/b_lip.png" -composite "$TMP/b_face.png" -composite \
    "$TMP/b_gl.png" -composite "$TMP/b_ln.png" -composite "${PNG_OPTS[@]}" "$out"
}

# draw_panel OUT W H COLOUR [RADIUS]
# A card: soft shadow, coloured frame, cream inside with a faint top light.
draw_panel() {
  local out=$1 w=$2 h=$3 colour=$4 r=${5:-40}
  palette "$colour"
  local frame_dark=$P_DARK frame=$P_BASE frame_light=$P_LIGHT
  palette cream
  local p=8 bw=14
  local x0=$p y0=$p x1=$(( w - p - 1 )) y1=$(( h - p - 4 ))
  _shadow "$TMP/p_sh.png" "$w" "$h" "$x0" $(( y0 + 6 )) "$x1" $(( y1 + 4 )) "$r"
  _rr_fill "$TMP/p_fr.png" "$w" "$h" "$x0" "$y0" "$x1" "$y1" "$r" "grad:$frame_light:$frame"
  _rr_fill "$TMP/p_in.png" "$w" "$h" $(( x0 + bw )) $(( y0 + bw )) $(( x1 - bw )) $(( y1 - bw )) $(( r - bw / 2 )) "grad:$P_LIGHT:$P_BASE"
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill none -stroke "$frame_dark" -strokewidth 4 \
    -draw "roundrectangle $(( x0 + 2 )),$(( y0 + 2 )) $(( x1 - 2 )),$(( y1 - 2 )) $(( r - 2 )),$(( r - 2 ))" \
    -stroke "$frame_dark" -strokewidth 2 \
    -draw "roundrectangle $(( x0 + bw )),$(( y0 + bw )) $(( x1 - bw )),$(( y1 - bw )) $(( r - bw / 2 )),$(( r - bw / 2 ))" \
    "$TMP/p_ln.png"
  "$IM_CONVERT" "$TMP/p_sh.png" "$TMP/p_fr.png" -composite "$TMP/p_in.png" -composite \
    "$TMP/p_ln.png" -composite "${PNG_OPTS[@]}" "$out"
}

# draw_bar_frame OUT W H : the sunken track of a progress bar.
draw_bar_frame() {
  local out=$1 w=$2 h=$3
  local p=4 r=$(( (h - 8) / 2 ))
  local x0=$p y0=$p x1=$(( w - p - 1 )) y1=$(( h - p - 1 ))
  _shadow "$TMP/f_sh.png" "$w" "$h" "$x0" $(( y0 + 2 )) "$x1" $(( y1 + 2 )) "$r"
  _rr_fill "$TMP/f_out.png" "$w" "$h" "$x0" "$y0" "$x1" "$y1" "$r" "grad:#FFFFFF:#FFE9C4"
  _rr_fill "$TMP/f_in.png" "$w" "$h" $(( x0 + 8 )) $(( y0 + 8 )) $(( x1 - 8 )) $(( y1 - 8 )) $(( r - 8 )) "grad:#7A4A24:#A8714A"
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill none -stroke '#8A5A2B' -strokewidth 3 \
    -draw "roundrectangle $(( x0 + 1 )),$(( y0 + 1 )) $(( x1 - 1 )),$(( y1 - 1 )) $(( r - 1 )),$(( r - 1 ))" "$TMP/f_ln.png"
  "$IM_CONVERT" "$TMP/f_sh.png" "$TMP/f_out.png" -composite "$TMP/f_in.png" -composite \
    "$TMP/f_ln.png" -composite "${PNG_OPTS[@]}" "$out"
}

# draw_bar_fill OUT W H COLOUR : the part that grows inside draw_bar_frame.
draw_bar_fill() {
  local out=$1 w=$2 h=$3 colour=$4
  palette "$colour"
  local r=$(( h / 2 ))
  _rr_fill "$TMP/bf_f.png" "$w" "$h" 0 0 $(( w - 1 )) $(( h - 1 )) "$r" "grad:$P_LIGHT:$P_DARK"
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill 'rgba(255,255,255,0.45)' \
    -draw "roundrectangle $(( r / 2 + 2 )),3 $(( w - r / 2 - 3 )),$(( h * 38 / 100 )) $(( h / 6 )),$(( h / 6 ))" "$TMP/bf_g.png"
  "$IM_CONVERT" "$TMP/bf_f.png" "$TMP/bf_g.png" -composite "${PNG_OPTS[@]}" "$out"
}

# draw_ribbon OUT W H COLOUR : a banner with folded tails; stretches in x.
draw_ribbon() {
  local out=$1 w=$2 h=$3 colour=$4
  palette "$colour"
  local tail=$(( h * 7 / 10 )) bandh=$(( h * 62 / 100 ))
  local ty=$(( h - bandh - 10 )) by=$(( h - 10 ))
  # The tails sit lower than the band and end in a notch.
  local l0=4 l1=$(( tail + 20 )) n=$(( tail / 3 ))
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill "$C_SHADOW" \
    -draw "polygon $l0,$(( by - bandh + 22 )) $l1,$(( by - bandh + 22 )) $l1,$(( by + 6 )) $l0,$(( by + 6 )) $(( l0 + n )),$(( by - bandh / 2 + 14 ))" \
    -draw "polygon $(( w - 1 - l0 )),$(( by - bandh + 22 )) $(( w - 1 - l1 )),$(( by - bandh + 22 )) $(( w - 1 - l1 )),$(( by + 6 )) $(( w - 1 - l0 )),$(( by + 6 )) $(( w - 1 - l0 - n )),$(( by - bandh / 2 + 14 ))" \
    -fill "$C_SHADOW" -draw "roundrectangle $(( tail - 6 )),$(( ty + 6 )) $(( w - tail + 5 )),$(( by + 4 )) 10,10" \
    -blur 0x4 "$TMP/r_sh.png"
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill "$P_DARK" -stroke "$P_LINE" -strokewidth 3 \
    -draw "polygon $l0,$(( by - bandh + 16 )) $l1,$(( by - bandh + 16 )) $l1,$by $l0,$by $(( l0 + n )),$(( by - bandh / 2 + 8 ))" \
    -draw "polygon $(( w - 1 - l0 )),$(( by - bandh + 16 )) $(( w - 1 - l1 )),$(( by - bandh + 16 )) $(( w - 1 - l1 )),$by $(( w - 1 - l0 )),$by $(( w - 1 - l0 - n )),$(( by - bandh / 2 + 8 ))" \
    "$TMP/r_tail.png"
  _rr_fill "$TMP/r_band.png" "$w" "$h" $(( tail - 4 )) "$ty" $(( w - tail + 3 )) $(( by - 12 )) 10 "grad:$P_LIGHT:$P_BASE"
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill none -stroke "$P_LINE" -strokewidth 3 \
    -draw "roundrectangle $(( tail - 3 )),$(( ty + 1 )) $(( w - tail + 2 )),$(( by - 13 )) 9,9" \
    -stroke 'rgba(255,255,255,0.7)' -strokewidth 3 \
    -draw "line $(( tail + 10 )),$(( ty + 12 )) $(( w - tail - 11 )),$(( ty + 12 ))" \
    -draw "line $(( tail + 10 )),$(( by - 25 )) $(( w - tail - 11 )),$(( by - 25 ))" "$TMP/r_ln.png"
  "$IM_CONVERT" "$TMP/r_sh.png" "$TMP/r_tail.png" -composite "$TMP/r_band.png" -composite \
    "$TMP/r_ln.png" -composite "${PNG_OPTS[@]}" "$out"
}

# draw_dot OUT W H COLOUR : a round stepping stone for the map path.
draw_dot() {
  local out=$1 w=$2 h=$3 colour=$4
  palette "$colour"
  local cx=$(( w / 2 )) cy=$(( h / 2 - 2 )) r=$(( w / 2 - 6 ))
  "$IM_CONVERT" -size "${w}x${h}" xc:none \
    -fill "$C_SHADOW" -draw "circle $cx,$(( cy + 4 )) $(( cx + r )),$(( cy + 4 ))" -blur 0x2 \
    -fill white -draw "circle $cx,$cy $(( cx + r )),$cy" \
    -fill "$P_BASE" -draw "circle $cx,$cy $(( cx + r - 5 )),$cy" \
    -fill 'rgba(255,255,255,0.5)' -draw "ellipse $(( cx - r / 4 )),$(( cy - r / 3 )) $(( r / 3 )),$(( r / 5 )) 0,360" \
    "${PNG_OPTS[@]}" "$out"
}

# draw_glow OUT W H : a soft white radial glow for particles and highlights.
draw_glow() {
  local out=$1 w=$2 h=$3
  "$IM_CONVERT" -size "${w}x${h}" radial-gradient:'rgba(255,255,255,1)-rgba(255,255,255,0)' \
    "${PNG_OPTS[@]}" "$out"
}

# draw_puff OUT W H COLOUR : a soft cloud of smoke or steam.
draw_puff() {
  local out=$1 w=$2 h=$3 fill=$4
  local s=$(( w / 12 ))
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill "$fill" \
    -draw "circle $(( w / 2 )),$(( h / 2 )) $(( w / 2 + 3 * s )),$(( h / 2 ))" \
    -draw "circle $(( w / 3 )),$(( h / 2 + s )) $(( w / 3 + 2 * s )),$(( h / 2 + s ))" \
    -draw "circle $(( 2 * w / 3 )),$(( h / 2 + s / 2 )) $(( 2 * w / 3 + 2 * s )),$(( h / 2 + s / 2 ))" \
    -blur "0x$(( s / 2 + 1 ))" "${PNG_OPTS[@]}" "$out"
}

# draw_bubble OUT W H : a soap bubble.
draw_bubble() {
  local out=$1 w=$2 h=$3
  local c=$(( w / 2 )) r=$(( w / 2 - 3 ))
  "$IM_CONVERT" -size "${w}x${h}" xc:none \
    -fill 'rgba(180,230,255,0.25)' -stroke 'rgba(255,255,255,0.9)' -strokewidth 3 \
    -draw "circle $c,$c $(( c + r )),$c" -stroke none \
    -fill 'rgba(255,255,255,0.85)' -draw "ellipse $(( c - r / 3 )),$(( c - r / 3 )) $(( r / 4 )),$(( r / 6 )) 0,360" \
    "${PNG_OPTS[@]}" "$out"
}

# draw_sparkle OUT W H COLOUR : a four-pointed twinkle.
draw_sparkle() {
  local out=$1 w=$2 h=$3 fill=$4
  local c=$(( w / 2 )) a=$(( w / 2 - 2 )) b=$(( w / 10 ))
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill "$fill" \
    -draw "polygon $c,$(( c - a )) $(( c + b )),$(( c - b )) $(( c + a )),$c $(( c + b )),$(( c + b )) $c,$(( c + a )) $(( c - b )),$(( c + b )) $(( c - a )),$c $(( c - b )),$(( c - b ))" \
    \( +clone -blur 0x3 \) -compose DstOver -composite \
    "${PNG_OPTS[@]}" "$out"
}

# draw_confetti OUT W H COLOUR : a tilted paper strip.
draw_confetti() {
  local out=$1 w=$2 h=$3 colour=$4
  palette "$colour"
  "$IM_CONVERT" -size "${w}x${h}" xc:none -fill "$P_BASE" \
    -draw "roundrectangle $(( w / 2 - w / 8 )),$(( h / 6 )) $(( w / 2 + w / 8 )),$(( h - h / 6 )) 3,3" \
    -fill "$P_LIGHT" -draw "rectangle $(( w / 2 - w / 8 + 2 )),$(( h / 6 + 2 )) $(( w / 2 - 2 )),$(( h - h / 6 - 2 ))" \
    -distort SRT 30 "${PNG_OPTS[@]}" "$out"
}

# draw_text_on OUT TEXT SIZE : white bold text with a dark edge, centred on OUT
# and nudged up to sit on a button face.
draw_text_on() {
  local out=$1 text=$2 size=$3 lift=${4:-0}
  "$IM_CONVERT" "$out" -gravity center -font "$FONT_BOLD" -pointsize "$size" \
    -fill "$P_LINE" -stroke "$P_LINE" -strokewidth $(( size / 8 )) -annotate "+0-$(( lift - size / 40 ))" "$text" \
    -fill white -stroke none -annotate "+0-$lift" "$text" "${PNG_OPTS[@]}" "$out"
}

# draw_shape OUT W H SHAPE : a white glyph with a dark rim for button faces.
# Shapes: play, next, back, close, check, slash.
draw_shape() {
  local out=$1 w=$2 h=$3 shape=$4
  local c=$(( w / 2 )) m=$(( h / 2 )) s=$(( w * 30 / 100 ))
  local draw
  case "$shape" in
    play)  draw=(-fill white -draw "polygon $(( c - s * 7 / 10 )),$(( m - s )) $(( c + s )),$m $(( c - s * 7 / 10 )),$(( m + s ))") ;;
    next)  draw=(-fill white -draw "polygon $(( c - s )),$(( m - s * 4 / 10 )) $c,$(( m - s * 4 / 10 )) $c,$(( m - s )) $(( c + s )),$m $c,$(( m + s )) $c,$(( m + s * 4 / 10 )) $(( c - s )),$(( m + s * 4 / 10 ))") ;;
    back)  draw=(-fill white -draw "polygon $(( c + s )),$(( m - s * 4 / 10 )) $c,$(( m - s * 4 / 10 )) $c,$(( m - s )) $(( c - s )),$m $c,$(( m + s )) $c,$(( m + s * 4 / 10 )) $(( c + s )),$(( m + s * 4 / 10 ))") ;;
    close) draw=(-stroke white -strokewidth $(( w / 7 )) -draw "line $(( c - s * 7 / 10 )),$(( m - s * 7 / 10 )) $(( c + s * 7 / 10 )),$(( m + s * 7 / 10 ))" -draw "line $(( c + s * 7 / 10 )),$(( m - s * 7 / 10 )) $(( c - s * 7 / 10 )),$(( m + s * 7 / 10 ))") ;;
    check) draw=(-fill none -stroke white -strokewidth $(( w / 7 )) -draw "polyline $(( c - s * 8 / 10 )),$m $(( c - s / 5 )),$(( m + s * 6 / 10 )) $(( c + s * 8 / 10 )),$(( m - s * 6 / 10 ))") ;;
    slash) draw=(-stroke white -strokewidth $(( w / 6 )) -draw "line $(( c - s )),$(( m + s )) $(( c + s )),$(( m - s ))" -stroke '#E53935' -strokewidth $(( w / 11 )) -draw "line $(( c - s )),$(( m + s )) $(( c + s )),$(( m - s ))") ;;
    *) die "unknown shape: $shape" ;;
  esac
  "$IM_CONVERT" -size "${w}x${h}" xc:none "${draw[@]}" \
    \( +clone -fill black -colorize 100 -channel A -evaluate multiply 0.45 -blur 0x2 +channel -roll +0+3 \) \
    +swap -compose Over -composite "$out"
}

# _lcg: a small fixed-seed random source so that backgrounds redraw the same.
_seed=12345
# _rand N sets R to a number in 0..N-1 (no subshell, so the seed moves on).
_rand() { _seed=$(( (_seed * 1103515245 + 12345) % 2147483648 )); R=$(( (_seed / 65536) % $1 )); }

# _clouds W H N Y0 Y1 : draw arguments for N soft clouds between rows Y0 and Y1.
_clouds() {
  local w=$1 n=$3 y0=$4 y1=$5 i x y s
  for (( i = 0; i < n; i++ )); do
    _rand "$w"; x=$R; _rand $(( y1 - y0 )); y=$(( y0 + R )); _rand 18; s=$(( 22 + R ))
    printf -- '-draw\nellipse %d,%d %d,%d 0,360\n' "$x" "$y" $(( s * 2 )) "$s"
    printf -- '-draw\nellipse %d,%d %d,%d 0,360\n' $(( x - s * 3 / 2 )) $(( y + s / 3 )) $(( s * 3 / 2 )) $(( s * 2 / 3 ))
    printf -- '-draw\nellipse %d,%d %d,%d 0,360\n' $(( x + s * 3 / 2 )) $(( y + s / 3 )) $(( s * 3 / 2 )) $(( s * 3 / 4 ))
  done
}

# _dots W H N Y0 Y1 R COLOURS... : draw arguments for small round dots.
_dots() {
  local w=$1 n=$3 y0=$4 y1=$5 r=$6; shift 6
  local cols=("$@") i x y
  for (( i = 0; i < n; i++ )); do
    _rand "$w"; x=$R; _rand $(( y1 - y0 )); y=$(( y0 + R ))
    printf -- '-fill\n%s\n-draw\ncircle %d,%d %d,%d\n' "${cols[$(( i % ${#cols[@]} ))]}" "$x" "$y" $(( x + r )) "$y"
  done
}

# draw_background OUT W H NAME : full-screen scenery, drawn small and soft.
draw_background() {
  local out=$1 w=$2 h=$3 name=$4
  _seed=$(( 7919 * ${#name} + 17 ))
  local args=()
  case "$name" in
    start)
      mapfile -t args < <(_clouds "$w" "$h" 5 40 $(( h / 3 )))
      "$IM_CONVERT" -size "${w}x${h}" gradient:'#5BC8FF'-'#D8F5FF' \
        -fill 'rgba(255,255,190,0.55)' -draw "circle $(( w * 82 / 100 )),$(( h / 6 )) $(( w * 82 / 100 + 70 )),$(( h / 6 ))" \
        -fill 'rgba(255,244,140,1)' -draw "circle $(( w * 82 / 100 )),$(( h / 6 )) $(( w * 82 / 100 + 46 )),$(( h / 6 ))" \
        \( -size "${w}x${h}" xc:none -fill 'rgba(255,255,255,0.92)' "${args[@]}" -blur 0x3 \) -composite \
        -fill '#A5DD7B' -draw "ellipse $(( w / 4 )),$(( h + 40 )) $(( w * 45 / 100 )),$(( h * 42 / 100 )) 0,360" \
        -fill '#8FD16A' -draw "ellipse $(( w * 85 / 100 )),$(( h + 60 )) $(( w * 50 / 100 )),$(( h * 45 / 100 )) 0,360" \
        -fill '#74C44F' -draw "ellipse $(( w / 2 )),$(( h + 150 )) $(( w * 70 / 100 )),$(( h * 50 / 100 )) 0,360" \
        "$TMP/bg.png"
      mapfile -t args < <(_dots "$w" "$h" 40 $(( h * 78 / 100 )) "$h" 4 '#FFFFFF' '#FF80AB' '#FFEB3B' '#FFFFFF' '#CE93D8')
      "$IM_CONVERT" "$TMP/bg.png" "${args[@]}" "${PNG_OPTS[@]}" "$out" ;;
    map)
      mapfile -t args < <(_dots "$w" "$h" 14 0 "$h" 90 'rgba(255,255,255,0.12)' 'rgba(60,140,40,0.10)')
      "$IM_CONVERT" -size "${w}x${h}" gradient:'#B7E77F'-'#7CCB55' \
        \( -size "${w}x${h}" xc:none "${args[@]}" -blur 0x40 \) -composite \
        -fill none -stroke '#7FD3F7' -strokewidth 40 \
        -draw "bezier -40,$(( h * 22 / 100 )) $(( w * 30 / 100 )),$(( h * 2 / 100 )) $(( w * 60 / 100 )),$(( h * 34 / 100 )) $(( w + 40 )),$(( h * 8 / 100 ))" \
        -stroke '#B8EEFF' -strokewidth 12 \
        -draw "bezier -40,$(( h * 21 / 100 )) $(( w * 30 / 100 )),$(( h * 1 / 100 )) $(( w * 60 / 100 )),$(( h * 33 / 100 )) $(( w + 40 )),$(( h * 7 / 100 ))" \
        -stroke none "$TMP/bg.png"
      mapfile -t args < <(_dots "$w" "$h" 70 $(( h * 35 / 100 )) "$h" 3 '#FFFFFF' '#FFEB3B' '#FF80AB' '#FFFFFF')
      "$IM_CONVERT" "$TMP/bg.png" "${args[@]}" "${PNG_OPTS[@]}" "$out" ;;
    loading)
      local rays=() i a
      for (( i = 0; i < 16; i += 2 )); do
        rays+=(-draw "polygon $(( w / 2 )),$(( h / 2 )) $(( w / 2 + 2000 * ${_COS[i]} / 1000 )),$(( h / 2 + 2000 * ${_SIN[i]} / 1000 )) $(( w / 2 + 2000 * ${_COS[i + 1]} / 1000 )),$(( h / 2 + 2000 * ${_SIN[i + 1]} / 1000 ))")
      done
      mapfile -t args < <(_dots "$w" "$h" 60 0 "$h" 3 'rgba(255,255,255,0.8)' 'rgba(255,240,150,0.9)')
      "$IM_CONVERT" -size "${w}x${h}" radial-gradient:'#FF9ACB'-'#A65BD6' \
        -fill 'rgba(255,255,255,0.10)' "${rays[@]}" "${args[@]}" "${PNG_OPTS[@]}" "$out" ;;
    kitchen)
      local tiles=() x y
      for (( x = 0; x <= w; x += 60 )); do tiles+=(-draw "line $x,0 $x,$(( h * 66 / 100 ))"); done
      for (( y = 0; y <= h * 66 / 100; y += 60 )); do tiles+=(-draw "line 0,$y $w,$y"); done
      "$IM_CONVERT" -size "${w}x${h}" gradient:'#E3F8F4'-'#BDEBE2' \
        -stroke '#FFFFFF' -strokewidth 3 "${tiles[@]}" -stroke none \
        -fill '#FFFFFF' -draw "roundrectangle $(( w * 62 / 100 )),40 $(( w * 90 / 100 )),$(( h * 44 / 100 )) 16,16" \
        -fill '#8FDBFF' -draw "roundrectangle $(( w * 62 / 100 + 12 )),52 $(( w * 90 / 100 - 12 )),$(( h * 44 / 100 - 12 )) 10,10" \
        -fill 'rgba(255,255,255,0.5)' -draw "polygon $(( w * 66 / 100 )),$(( h * 40 / 100 )) $(( w * 72 / 100 )),60 $(( w * 76 / 100 )),60 $(( w * 70 / 100 )),$(( h * 40 / 100 ))" \
        -fill '#FFFFFF' -draw "rectangle $(( w * 76 / 100 - 4 )),52 $(( w * 76 / 100 + 4 )),$(( h * 44 / 100 - 12 ))" \
        -fill 'rgba(0,0,0,0.12)' -draw "roundrectangle $(( w * 6 / 100 )),$(( h * 30 / 100 + 6 )) $(( w * 40 / 100 )),$(( h * 30 / 100 + 22 )) 6,6" \
        -fill '#D99A55' -draw "roundrectangle $(( w * 6 / 100 )),$(( h * 30 / 100 )) $(( w * 40 / 100 )),$(( h * 30 / 100 + 14 )) 6,6" \
        -fill 'rgba(0,0,0,0.18)' -draw "rectangle 0,$(( h * 66 / 100 )) $w,$(( h * 66 / 100 + 14 ))" \
        -fill '#E7A862' -draw "rectangle 0,$(( h * 66 / 100 )) $w,$(( h * 72 / 100 ))" \
        -fill '#C98A4B' -draw "rectangle 0,$(( h * 72 / 100 )) $w,$h" \
        -fill '#B77A3F' -draw "rectangle 0,$(( h * 84 / 100 )) $w,$(( h * 84 / 100 + 4 ))" \
        -fill '#B77A3F' -draw "rectangle $(( w / 3 )),$(( h * 72 / 100 )) $(( w / 3 + 4 )),$h" \
        -fill '#B77A3F' -draw "rectangle $(( w * 2 / 3 )),$(( h * 72 / 100 )) $(( w * 2 / 3 + 4 )),$h" \
        -fill 'rgba(255,255,255,0.35)' -draw "rectangle 0,$(( h * 66 / 100 )) $w,$(( h * 66 / 100 + 5 ))" \
        "${PNG_OPTS[@]}" "$out" ;;
    studio)
      local stripes=() x
      for (( x = 0; x < w; x += 80 )); do stripes+=(-draw "rectangle $x,0 $(( x + 39 )),$h"); done
      "$IM_CONVERT" -size "${w}x${h}" gradient:'#FFD6E8'-'#FFB8D5' \
        -fill 'rgba(255,255,255,0.28)' "${stripes[@]}" \
        \( -size "${w}x${h}" radial-gradient:'rgba(255,255,255,0.75)'-'rgba(255,255,255,0)' \) -composite \
        -fill '#E9A46B' -draw "rectangle 0,$(( h * 80 / 100 )) $w,$h" \
        -fill '#D98E55' -draw "rectangle 0,$(( h * 80 / 100 )) $w,$(( h * 80 / 100 + 8 ))" \
        -fill '#C77E48' -draw "line 0,$(( h * 90 / 100 )) $w,$(( h * 90 / 100 ))" \
        -fill '#B03A7A' -draw "path 'M 0,0 L $(( w / 7 )),0 C $(( w / 9 )),$(( h / 3 )) $(( w / 6 )),$(( h * 2 / 3 )) $(( w / 12 )),$(( h * 80 / 100 )) L 0,$(( h * 80 / 100 )) Z'" \
        -fill '#B03A7A' -draw "path 'M $w,0 L $(( w - w / 7 )),0 C $(( w - w / 9 )),$(( h / 3 )) $(( w - w / 6 )),$(( h * 2 / 3 )) $(( w - w / 12 )),$(( h * 80 / 100 )) L $w,$(( h * 80 / 100 )) Z'" \
        -fill '#D9539A' -draw "path 'M 0,0 L $(( w / 10 )),0 C $(( w / 13 )),$(( h / 3 )) $(( w / 9 )),$(( h * 2 / 3 )) $(( w / 18 )),$(( h * 80 / 100 )) L 0,$(( h * 80 / 100 )) Z'" \
        -fill '#D9539A' -draw "path 'M $w,0 L $(( w - w / 10 )),0 C $(( w - w / 13 )),$(( h / 3 )) $(( w - w / 9 )),$(( h * 2 / 3 )) $(( w - w / 18 )),$(( h * 80 / 100 )) L $w,$(( h * 80 / 100 )) Z'" \
        -fill '#FFD54F' -draw "rectangle 0,0 $w,16" -fill '#FFB300' -draw "rectangle 0,14 $w,20" \
        "${PNG_OPTS[@]}" "$out" ;;
    *) die "unknown background $name" ;;
  esac
}

# Sixteen directions around a circle (x1000), for the sunburst.
_COS=(1000 924 707 383 0 -383 -707 -924 -1000 -924 -707 -383 0 383 707 924)
_SIN=(0 383 707 924 1000 924 707 383 0 -383 -707 -924 -1000 -924 -707 -383)

# draw_logo OUT W H : the game's name in bright letters with a white rim.
draw_logo() {
  local out=$1 w=$2 h=$3 text=${4:-Sprinkle}
  local rim=$(( h / 22 )) edge=$(( h / 15 ))
  # label: picks the largest type that fits inside the rims.
  "$IM_CONVERT" -background black -fill white -font "$FONT_BOLD" \
    -size "$(( w - 4 * edge ))x$(( h - 4 * edge ))" -gravity center "label:$text" \
    -gravity center -extent "${w}x${h}" "$TMP/l_mask.png"
  "$IM_CONVERT" -size "${w}x${h}" gradient:'#FFE066'-'#FF4FA0' "$TMP/l_mask.png" \
    -alpha off -compose CopyOpacity -composite "$TMP/l_fill.png"
  "$IM_CONVERT" "$TMP/l_mask.png" -morphology Dilate "Disk:$rim" "$TMP/l_rim.png"
  "$IM_CONVERT" "$TMP/l_mask.png" -morphology Dilate "Disk:$edge" "$TMP/l_edge.png"
  "$IM_CONVERT" -size "${w}x${h}" xc:white "$TMP/l_rim.png" -alpha off -compose CopyOpacity -composite "$TMP/l_rimc.png"
  "$IM_CONVERT" -size "${w}x${h}" xc:'#7A1E5A' "$TMP/l_edge.png" -alpha off -compose CopyOpacity -composite "$TMP/l_edgec.png"
  "$IM_CONVERT" "$TMP/l_edgec.png" -channel A -evaluate multiply 0.45 -blur 0x5 +channel -roll +0+7 "$TMP/l_sh.png"
  "$IM_CONVERT" "$TMP/l_sh.png" "$TMP/l_edgec.png" -composite "$TMP/l_rimc.png" -composite \
    "$TMP/l_fill.png" -composite "${PNG_OPTS[@]}" "$out"
}
