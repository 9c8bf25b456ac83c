# Shared by play, serve, test and dev.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxrandr2 libfontconfig1)
font_packages=(fonts-mplus fonts-noto-core fonts-noto-cjk)
virtual_screen_packages=(xvfb xauth)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs the Debian packages that are missing if that needs no password, and else says how to.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" -ne 0 ]; then
    sudo -n true 2>/dev/null || fail "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}"
    as_root=(sudo -n)
  fi
  echo "Installing ${missing[*]}" >&2
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300)
  { "${apt[@]}" update && "${apt[@]}" install -y --no-install-recommends "${missing[@]}"; } </dev/null >/dev/null ||
    fail "Installing failed. Try: sudo apt-get install ${missing[*]}"
}

need_dotnet() {
  command -v dotnet >/dev/null || fail "Kestrune needs the .NET 10 SDK, and 'dotnet' is not on the PATH."
}

# Builds project $2 of folder $1 if a source file is newer than its last build, and sets $program.
build() {
  build_as bin "$1" "$2"
}

# Like build, but compiles the code ahead of time where the packages allow, so that the program starts without waiting
# for the JIT; the runtime still optimises what runs hot. Without the ahead-of-time compiler (say, offline on a new
# machine) the plain build runs the same, only slower to start.
build_ready() {
  build_as ready "$1" "$2" || build "$1" "$2"
}

# Builds into artifacts/$1: "bin" with dotnet build, "ready" compiled ahead of time; a failed "ready" returns 1.
build_as() {
  need_dotnet
  local kind=$1 configuration=${CONFIGURATION:-Release} output status=0
  local folder=$root/artifacts/$kind/$3/$(tr A-Z a-z <<<"$configuration")
  program=$folder/$3.dll
  is_built "$folder" && return

  # Two commands started at once share the build's folders: the second waits, then finds the work done.
  mkdir -p "$folder"
  if command -v flock >/dev/null; then
    exec 9>"$root/artifacts/.building"
    flock 9
  fi
  if ! is_built "$folder"; then
    echo "Building..." >&2
    touch "$folder/building"
    if [ "$kind" = ready ]; then
      output=$(dotnet publish "$root/$2" --configuration "$configuration" --verbosity quiet -p:PublishReadyToRun=true \
        --output "$folder" 2>&1 </dev/null) || status=$?
    else
      output=$(dotnet build "$root/$2" --configuration "$configuration" --verbosity quiet 2>&1 </dev/null) || status=$?
    fi
    if [ "$status" -ne 0 ]; then
      exec 9>&-
      rm -f "$folder/building"
      [ "$kind" = ready ] || fail "$output"
      echo "Compiling ahead of time failed; starting the plain build." >&2
      return 1
    fi
    mv "$folder/building" "$folder/built"
  fi
  exec 9>&-
}

is_built() {
  [ -f "$1/built" ] && [ -z "$(find "$root/src" "$root/tools" "$root"/Directory.* -newer "$1/built" -print -quit)" ]
}
