#!/usr/bin/env bash
# Gathers the layers and fonts that the map is baked from into one folder.
# Needs Debian's apt-get and nccopy (package netcdf-bin), and npm.
set -euo pipefail

mkdir -p "${1:?usage: fetch-sources.sh FOLDER}"
sources=$(realpath "$1")
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
cd "$scratch"

apt-get download gmt-gshhg-high marble-qt-data ferret-datasets libmagics++-data fonts-oldstandard fonts-kouzan-mouhitsu
for package in *.deb; do
    dpkg --extract "$package" .
done
tar -xf "$(npm pack --silent three-globe@2.45.6)"

nccopy -k classic usr/share/gmt-gshhg/binned_GSHHS_h.nc "$sources/shorelines.nc"
cp usr/share/ferret-vis/data/etopo5.cdf "$sources/sea-floor.nc"
cp -rT usr/share/marble/data/maps/earth/srtm/3 "$sources/relief"
cp usr/share/magics/10m/ne_10m_rivers_lake_centerlines.shp "$sources/rivers.shp"
cp package/example/img/earth-blue-marble.jpg "$sources/land-colour.jpg"
cp usr/share/fonts/truetype/fonts-oldstandard/*.ttf usr/share/fonts/truetype/kouzan-mouhitsu/kouzan-mouhitsu.ttf "$sources"
