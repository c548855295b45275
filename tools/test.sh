#!/usr/bin/env bash
# Restores, builds and runs every test. The window smoke test needs a display, so the tests run
# under a virtual X server (xvfb-run); xvfb, xauth and the Mesa OpenGL libraries are installed
# with apt-get when missing (through sudo when not root).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb)
command -v xauth >/dev/null 2>&1 || missing+=(xauth)
have_lib() { ldconfig -p 2>/dev/null | grep -q "$1"; }
have_lib 'libGL\.so\.1' || missing+=(libgl1)
have_lib 'libGLX_mesa\.so\.0' || missing+=(libglx-mesa0)
have_lib 'libEGL\.so\.1' || missing+=(libegl1)
compgen -G '/usr/lib/*/dri/swrast_dri.so' >/dev/null || missing+=(libgl1-mesa-dri)

if ((${#missing[@]})); then
    echo "test.sh: installing ${missing[*]} for the window smoke test"
    sudo=()
    if [ "$(id -u)" -ne 0 ]; then sudo=(sudo); fi
    if ! { "${sudo[@]}" apt-get update -qq &&
           DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"; }; then
        if [ -n "${CI:-}" ]; then
            echo "test.sh: could not install ${missing[*]}; the window smoke test needs them" >&2
            exit 1
        fi
        echo "test.sh: could not install ${missing[*]}; the window smoke test will be skipped without a display" >&2
    fi
fi

dotnet restore StreetGrill.sln
dotnet build StreetGrill.sln --no-restore

# With no arguments the tests run split over several processes (tools/test-shards.sh); arguments (a filter, a
# logger) go to one plain `dotnet test` of the solution.
if (($#)); then run=(dotnet test StreetGrill.sln --no-build "$@"); else run=(bash tools/test-shards.sh); fi

if command -v xvfb-run >/dev/null 2>&1; then
    # xvfb-run's default screen is 640x480 at 8 bits; the game wants a 24-bit portrait window. The search for a
    # free display starts at a random number: two runs started together on one machine could otherwise take the
    # same display, and the first to finish would pull it from under the other's windows. -noreset: by default
    # the server resets whenever its last window closes, and a window opening during that reset fails to find
    # the display; with the tests in several processes windows open and close at any moment.
    xvfb-run -a -n $((100 + RANDOM % 800)) -s "-screen 0 1280x1024x24 -noreset" "${run[@]}"
else
    "${run[@]}"
fi
